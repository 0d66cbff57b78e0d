using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// One segment of a driving level while it is built: a hidden object that holds its ground, pits,
/// ramps, platforms, coins and props, in the level's ground colours. It remembers the ground lines it
/// laid, so props and coins can be set on the ground by their x alone.
/// </summary>
public sealed class Course
{
    private readonly GroundLook look;
    private readonly List<TerrainProfile> lines = [];
    private int coins;
    private int pieces;

    public Course(string name, GroundLook look)
    {
        this.look = look;
        Segment = new GameObject(name);
        Segment.SetActive(false);
    }

    /// <summary>A driving body's middle rides this far above the ground; coins there meet it.</summary>
    public const float BodyHeight = 1.8f;

    public GameObject Segment { get; }

    private string Name => Segment.Name;

    /// <summary>A stretch of ground through the control points.</summary>
    public void Ground(params Vector2[] points) => lines.Add(LevelGround.Ground(look, Segment.Transform, Name + "Ground" + Next(), points));

    /// <summary>Height of the ground laid at x (the first line that covers it), or the level's base ground.</summary>
    public float HeightAt(float x)
    {
        foreach (var line in lines)
        {
            if (x >= line.MinX && x <= line.MaxX)
            {
                return line.HeightAt(x);
            }
        }
        return LevelStage.GroundY;
    }

    /// <summary>A dry pit between two stretches of ground at height y.</summary>
    public void Pit(float fromX, float toX, float y, float depth = 7f) =>
        LevelGround.Pit(Name + "Pit" + Next(), fromX, toX, y, depth, look, Segment.Transform);

    /// <summary>
    /// A pit full of water: its surface bobs just below the banks, drawn in front of anything that
    /// sinks. The surface only bobs (no swell), so its tiles meet without seams.
    /// </summary>
    public void WaterPit(float fromX, float toX, float y, float depth = 7f) =>
        LiquidPit("Water", SpriteNames.WaterSurface, new Color(0.16f, 0.5f, 0.8f), new Color(0.85f, 0.97f, 1f), new Color(0.4f, 0.8f, 1f, 0f), fromX, toX, y, depth);

    /// <summary>A pit of glowing lava, built as a water pit is; what drops in throws up embers.</summary>
    public void LavaPit(float fromX, float toX, float y, float depth = 7f) =>
        LiquidPit("Lava", SpriteNames.LavaSurface, new Color(0.75f, 0.22f, 0.12f), new Color(1f, 0.9f, 0.45f), new Color(1f, 0.3f, 0.1f, 0f), fromX, toX, y, depth);

    private void LiquidPit(string kind, string spriteName, Color back, Color sprayFrom, Color sprayTo, float fromX, float toX, float y, float depth)
    {
        var name = Name + kind + Next();
        var pit = LevelGround.Pit(name, fromX, toX, y, depth, look, Segment.Transform, back);
        var surface = y - 0.45f;
        var sprite = GameContent.Sprite(spriteName);
        var count = Math.Max(1, (int)MathF.Ceiling((toX - fromX) / sprite.WorldSize.X));
        var step = (toX - fromX) / count;
        // One surface bobs with all its tiles, so a random beat per surface opens no seams between them.
        var liquid = new GameObject(kind, pit.Transform);
        liquid.Transform.Position = new Vector3((fromX + toX) / 2f, surface, 0f);
        liquid.AddComponent(new Water { Scale = false, time = 1.2f, ypos = liquid.Transform.LocalPosition.Y - 0.15f });
        for (var i = 0; i < count; i++)
        {
            var tile = new GameObject(kind + "Tile", liquid.Transform);
            tile.Transform.LocalPosition = new Vector3(((i + 0.5f) * step) - ((toX - fromX) / 2f), 0f, 0f);
            tile.Transform.LocalScale = new Vector3(step / sprite.WorldSize.X, 1.4f, 1f);
            tile.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 30 });
        }
        var splash = new GameObject(name + "Surface", pit.Transform);
        splash.Transform.Position = new Vector3((fromX + toX) / 2f, surface - 0.3f, 0f);
        splash.AddComponent(new BoxCollider { Size = new Vector2(toX - fromX, 0.6f), IsTrigger = true });
        var spray = CombatEffects.Sparks(name + "Spray", splash.Transform, Vector3.Zero, sprayFrom, sprayTo, 40, 7f, 0.3f, 0.8f, -12f);
        var sound = splash.AddComponent(new AudioSource { Clip = GameContent.Sound(SoundNames.Splash) });
        splash.AddComponent(new WaterSplash { Spray = spray, Sound = sound });
    }

    /// <summary>A wooden ramp standing on the ground at x.</summary>
    public void Ramp(float x, float scale) => LevelGround.Ramp(Name + "Ramp" + Next(), new Vector2(x, HeightAt(x)), scale, Segment.Transform);

    /// <summary>A plank platform whose deck's middle is at (x, y), tilted by <paramref name="degrees"/>.</summary>
    public void Platform(float x, float y, float degrees)
    {
        var deck = new GameObject(Name + "Platform" + Next(), Segment.Transform) { Tag = Core.Tags.Ground };
        deck.Transform.Position = new Vector3(x, y, 0f);
        deck.Transform.LocalRotation = degrees;
        var sprite = GameContent.Sprite(SpriteNames.PlankPlatform);
        deck.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 3 });
        var half = sprite.WorldSize.X / 2f;
        deck.AddComponent(new EdgeCollider { Points = [new(-half, -0.25f), new(-half + 0.1f, 0f), new(half - 0.1f, 0f), new(half, -0.25f)], Friction = 1f });
    }

    /// <summary>A row of coins from one x to another, at a driving body's height over the ground.</summary>
    public void Row(float fromX, float toX, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = count == 1 ? fromX : fromX + ((toX - fromX) * i / (count - 1));
            Coin(new Vector3(x, HeightAt(x) + BodyHeight, 0f));
        }
    }

    /// <summary>Coins on a curve from (fromX, fromY) up to a peak <paramref name="peakY"/> halfway and down again: a jump's line.</summary>
    public void Arc(float fromX, float toX, float fromY, float peakY, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : (float)i / (count - 1);
            var y = fromY + ((peakY - fromY) * 4f * t * (1f - t));
            Coin(new Vector3(fromX + ((toX - fromX) * t), y, 0f));
        }
    }

    /// <summary>
    /// Pictures of one kind standing on the ground, each at its x and scale; a negative order puts
    /// them behind the ground's edge.
    /// </summary>
    public void Props(string sprite, int order, params ReadOnlySpan<(float X, float Scale)> places)
    {
        foreach (var (x, scale) in places)
        {
            var prop = new GameObject(sprite, Segment.Transform);
            prop.Transform.Position = new Vector3(x, HeightAt(x) - 0.15f, 0f);
            prop.Transform.LocalScale = new Vector3(scale, scale, 1f);
            prop.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(sprite), SortingOrder = order });
        }
    }

    /// <summary>Puts a piece built elsewhere into the segment, where it is.</summary>
    public void Add(GameObject piece) => piece.Transform.SetParent(Segment.Transform, true);

    private void Coin(Vector3 at) => PickupPieces.CourseCoin(Name + "Coin" + ++coins, at, Segment.Transform);

    private int Next() => ++pieces;
}
