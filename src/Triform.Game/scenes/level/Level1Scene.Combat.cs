/*
 * Builds the tap lesson and the final stretch of level 1 and stores in the Level1 fields the
 * pieces its script works with. TapLesson masks the gunner's sprites and TapHint makes the
 * spotlight mask that uncovers them, so both objects must be active for the gunner to be seen.
 * Gunner, tap line, hint and final segment are left inactive here, to be switched on as the level
 * advances. Pieces are placed in world coordinates measured from GroundY; those of the final
 * stretch are then gathered under one segment, so a single switch shows them together.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;
using static Triform.Game.SceneBuilders.UiParts;

namespace Triform.Game.SceneBuilders;

// The fights of level 1: the tutorial enemy of the tap lesson, and the final stretch.
public static partial class Level1Scene
{
    /// <summary>
    /// The tap line and the spotlight are placed from this value too, so changing it moves the
    /// whole lesson.
    /// </summary>
    private const float EnemyX = -46f;

    // A standing gunner's centre sits this far above the ground it stands on.
    private const float GunnerHeight = 2.75f;

    /// <summary>
    /// Phases 4 and 5: a gunner that first waits unseen and unarmed; the robot's arrival at the tap
    /// line stops it, and the gunner appears in a growing spotlight to be tapped. Then it returns armed.
    /// </summary>
    private static void TapLesson(Level1 level)
    {
        var enemy = EnemyPieces.Gunner("StaticEnemyv1", new Vector3(EnemyX, GroundY + GunnerHeight, 0f), shoots: false, coins: 10);
        level.StaticEnemyv1 = enemy.GameObject;
        level.StaticEnemyGun = enemy.Gun?.GameObject;
        level.EnemyCollider = enemy.GameObject.GetComponent<BoxCollider>();
        // Takes in the child renderers as well, so no part of the figure is left drawn outside the
        // spotlight.
        level.EnemiesParts = Sprites(enemy.Transform);
        // Hidden until the lesson: the spotlight reveals it.
        foreach (var part in level.EnemiesParts)
        {
            part.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        if (level.EnemyCollider is not null)
        {
            // Switched off separately from the gunner, so activating the object does not also turn
            // on its collider; that takes a second step.
            level.EnemyCollider.Enabled = false;
        }
        if (level.StaticEnemyGun is { } gun)
        {
            gun.Name = "StaticEnemyGun";
            // The gun has its own switch for the same reason: the gunner can be shown while still
            // unarmed.
            gun.SetActive(false);
        }
        enemy.GameObject.SetActive(false);

        var line = new GameObject("TapCollider");
        // At x -46 - 11 = -57, so the robot is stopped 11 units short of the gunner. Centred 6
        // above the ground and 12 tall, the trigger reaches from the ground up to 12, which also
        // catches a jumping robot.
        line.Transform.Position = new Vector3(EnemyX - 11f, GroundY + 6f, 0f);
        line.AddComponent(new BoxCollider { Size = new Vector2(1f, 12f), IsTrigger = true });
        line.AddComponent<TapTutorialDetector>();
        line.SetActive(false);
        level.TapCollider = line;

        // The hint is centred 2.75 - 1.3 = 1.45 above the ground, lower than the gunner's own
        // centre.
        level.TapTutorial = TapHint(new Vector3(EnemyX, GroundY + GunnerHeight - 1.3f, 0f));
    }

    /// <summary>
    /// Spotlight, hand and caption all hang under one root, so activating that root shows the
    /// complete hint.
    /// </summary>
    private static GameObject TapHint(Vector3 enemyAt)
    {
        var hint = new GameObject("TapTutorial");
        hint.Transform.Position = enemyAt;
        var spot = new GameObject("Spotlight", hint.Transform);
        spot.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        // The sprite is used twice: the mask only decides where masked sprites are drawn, and the
        // renderer below adds the pale glow the player sees. Sharing one object keeps the two the
        // same size while it grows.
        spot.AddComponent(new SpriteMask { Sprite = GameContent.Sprite(SpriteNames.Spotlight) });
        spot.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Spotlight), Color = new Color(1f, 0.95f, 0.6f, 0.35f), SortingOrder = 4 });
        spot.AddComponent<GrowOnShow>();
        var hand = new GameObject("TapHand", hint.Transform);
        hand.Transform.LocalPosition = new Vector3(0.9f, -1.5f, 0f);
        hand.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HintHand), SortingOrder = 40 });
        // Bobs without end between -1.5 and -1.1, taking 0.45 seconds each way.
        hand.Transform.LocalMoveY(-1.1f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var canvas = Canvas("TapTutorialCaption", 12, hint.Transform);
        var bubble = Element(canvas.Transform, "TapBubble", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(620f, 250f));
        Picture(bubble, SpriteNames.SpeechBubble);
        var inner = Element(bubble.Transform, "TapBubbleText", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(560f, 180f));
        Caption(inner.Transform, "TapBubbleCaption", "An enemy! Tap it (or click it)\nand the robot fires at it.", 40, Ink);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// Phase 6: gunners to shoot down on the way to the finish portal, a tank that backs away
    /// firing, boxes with coins. Its first two children, the finish tape and flags, go when the
    /// robot passes through.
    /// </summary>
    private static void FinalStretch(Level1 level)
    {
        var segment = new GameObject("FinalSegment");
        const float FinishX = 1f;
        // Tape and flags must be made before anything else joins the segment, since creation order
        // makes them children 0 and 1. The two flags share a parent so that they count as one
        // child.
        var tape = Decor(segment, "FinishTape", SpriteNames.FinishTape, new Vector3(FinishX - 2.6f, GroundY + 3.2f, 0f), 1f, 7);
        tape.Transform.LocalScale = new Vector3(0.6f, 1f, 1f);
        var flags = new GameObject("FinishFlags", segment.Transform);
        Decor(flags, "FinishFlagLeft", SpriteNames.FinishFlag, new Vector3(FinishX - 4f, GroundY - 0.1f, 0f), 1.2f, 3);
        Decor(flags, "FinishFlagRight", SpriteNames.FinishFlag, new Vector3(FinishX + 2.6f, GroundY - 0.1f, 0f), 1.2f, 3);

        var portal = HazardPieces.Portal("LastPortal", new Vector3(FinishX, GroundY, 0f)).GameObject;
        portal.Transform.SetParent(segment.Transform, true);

        Under(segment, EnemyPieces.Gunner("FinalGunner1", new Vector3(-54f, GroundY + GunnerHeight, 0f), shoots: true, coins: 10).GameObject);
        Under(segment, HazardPieces.Box("FinalBox1", new Vector3(-46f, GroundY, 0f)).GameObject);
        Under(segment, EnemyPieces.Moveable("FinalTank", new Vector3(-38f, GroundY, 0f), shoots: true, coins: 15).GameObject);
        // Perched gunners sit above the robot's straight shots: they must be tapped.
        Perch(segment, "FinalGunner2", -24f, 4.6f);
        Under(segment, HazardPieces.Box("FinalBox2", new Vector3(-16f, GroundY, 0f)).GameObject);
        Perch(segment, "FinalGunner3", -9f, 5.4f);
        segment.SetActive(false);
        level.FinalSegment = segment;
        PickupPieces.RewardCoins();
    }

    /// <summary>
    /// Stands a gunner on a pillar. With height 4.6 its centre is 4.6 + 2.75 - 1.6 = 5.75 above the
    /// ground; with 5.4 it is 6.55.
    /// </summary>
    private static void Perch(GameObject segment, string name, float x, float height)
    {
        var pillar = Decor(segment, name + "Pillar", SpriteNames.MeadowPillar, new Vector3(x, GroundY - 0.2f, 0f), height / 4.8f, 3);
        // Replaces the even scale set by Decor, so a taller pillar is stretched upward without
        // getting wider: height 5.4 gives 1 by 1.125.
        pillar.Transform.LocalScale = new Vector3(1f, height / 4.8f, 1f);
        Under(segment, EnemyPieces.Gunner(name, new Vector3(x, GroundY + height + GunnerHeight - 1.6f, 0f), shoots: true, coins: 20).GameObject);
    }

    /// <summary>
    /// Pieces are built at their world position first and parented afterwards; the true argument
    /// keeps them where they were placed.
    /// </summary>
    private static void Under(GameObject segment, GameObject piece) => piece.Transform.SetParent(segment.Transform, true);

    /// <summary>
    /// The position is set in world space after parenting, so the at argument is a level coordinate
    /// and not an offset from the parent.
    /// </summary>
    private static GameObject Decor(GameObject parent, string name, string sprite, Vector3 at, float scale, int order)
    {
        var decor = new GameObject(name, parent.Transform);
        decor.Transform.Position = at;
        decor.Transform.LocalScale = new Vector3(scale, scale, 1f);
        decor.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(sprite), SortingOrder = order });
        return decor;
    }

    private static SpriteRenderer[] Sprites(Transform root)
    {
        var found = new List<SpriteRenderer>();
        Collect(root, found);
        return [.. found];
    }

    /// <summary>
    /// Walks depth first, a parent before its children, without checking whether objects are
    /// active, so switched-off parts are collected too. It takes one renderer per object.
    /// </summary>
    private static void Collect(Transform node, List<SpriteRenderer> found)
    {
        if (node.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            found.Add(sprite);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), found);
        }
    }
}
