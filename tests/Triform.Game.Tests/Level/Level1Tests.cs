/*
 * Runs the real first level on a headless host with a temporary save folder and checks its phases,
 * lessons, portals and final save. A portal hit runs the step for the current phase and stores
 * that phase in laststate; the end of the fade then reads laststate to bring the hero back and
 * start what follows. Tests enter this chain anywhere by setting the phase or laststate and
 * raising the matching event. Level, event manager, phase and hero are static singletons, filled
 * when the constructor loads the scene.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

public sealed class Level1Tests : IDisposable
{
    private readonly Core.SaveFolder folder = new();
    private readonly HeadlessHost host;
    private readonly List<GameStates> started = [];

    /// <summary>
    /// The order matters: the host must exist before the preference is set, the scene must be
    /// registered before it is loaded, and the subscription comes last so that started holds only
    /// what a test itself causes.
    /// </summary>
    public Level1Tests()
    {
        host = folder.NewHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        host.Register(Level1Scene.Name, Level1Scene.Build);
        host.LoadScene(Level1Scene.Name);
        host.Step(2);
        Events.OnNewSceneStart.Subscribe(started.Add);
    }

    public void Dispose() => folder.Dispose();

    private static Level1 Level => Level1.Instance!;

    private static EventManager Events => EventManager.Instance!;

    private static GameStates Phase
    {
        get => GameStateManager.Instance!.GameState;
        set => GameStateManager.Instance!.GameState = value;
    }

    private static GameObject Hero => AutoShootPlayer.Instance!.GameObject;

    /// <summary>
    /// The robot's touch moves the three shooting phases one on, but in the bike, car or completed
    /// phase it gives the bike phase. The touching body can outrank the walk: a car in the last
    /// shooting phase leads back to the static one, and a bike in the robot phase leads to the car.
    /// </summary>
    [Theory]
    [InlineData(GameStates.Level1Robot, Tags.Robot, GameStates.Level1Bike)]
    [InlineData(GameStates.Level1Bike, Tags.Bike, GameStates.Level1Car)]
    [InlineData(GameStates.Level1Bike, Tags.Robot, GameStates.Level1Bike)]
    [InlineData(GameStates.Level1Car, Tags.Car, GameStates.Level1StaticShoot)]
    [InlineData(GameStates.Level1Car, Tags.Robot, GameStates.Level1Bike)]
    [InlineData(GameStates.Level1StaticShoot, Tags.Robot, GameStates.Level1EnemyShoot)]
    [InlineData(GameStates.Level1EnemyShoot, Tags.Robot, GameStates.Level1EnemiesShooting)]
    [InlineData(GameStates.Level1EnemiesShooting, Tags.Robot, GameStates.Level1Completed)]
    [InlineData(GameStates.Level1EnemiesShooting, Tags.Car, GameStates.Level1StaticShoot)]
    [InlineData(GameStates.Level1Robot, Tags.Bike, GameStates.Level1Car)]
    [InlineData(GameStates.Level1Completed, Tags.Robot, GameStates.Level1Bike)]
    public void APortalTouchMovesThePhaseByThePhaseWalkThenByTheTouchingBody(GameStates phase, string tag, GameStates next) =>
        Assert.Equal(next, Level1.PhaseAfterPortal(phase, tag));

    [Theory]
    [InlineData(GameStates.Level1Robot, "robot")]
    [InlineData(GameStates.Level1Bike, "bike")]
    [InlineData(GameStates.Level1Car, "car")]
    [InlineData(GameStates.Level1StaticShoot, "robot")]
    [InlineData(GameStates.Level1EnemyShoot, "robot")]
    [InlineData(GameStates.Level1EnemiesShooting, "robot")]
    [InlineData(GameStates.Level1Completed, "none")]
    public void EachPhaseTakesItsOwnHitStepAndStoresThePhaseForTheFade(GameStates phase, string step)
    {
        Phase = phase;
        // No case here uses the boss phase, so finding it still in place afterwards proves that no
        // step ran.
        Level.laststate = GameStates.Boss;
        // Both pedals start visible, so a hidden one was hidden by the step. The car's step hides
        // both, the bike's only its own.
        Level.BikeAccerlationButton!.SetActive(true);
        Level.AccerlationButton!.SetActive(true);

        Events.OnPortalHit.Raise(Hero);
        host.AdvanceSeconds(0.8f);

        Assert.Equal(step == "none" ? GameStates.Boss : phase, Level.laststate);
        // The robot's step shrinks the touching body away; the vehicles' steps hide their pedals.
        Assert.Equal(step == "robot", !Hero.ActiveSelf);
        Assert.Equal(step is "robot" or "none", Level.BikeAccerlationButton.ActiveSelf);
        Assert.Equal(step != "car", Level.AccerlationButton.ActiveSelf);
    }

    [Fact]
    public void TheLastPortalAlsoTakesTheFinishTapeAndFlagsButNothingMore()
    {
        var segment = Level.FinalSegment!.Transform;
        var children = segment.ChildCount;
        Phase = GameStates.Level1EnemiesShooting;

        Events.OnPortalHit.Raise(Hero);
        host.Step();

        // Two children go, the tape and the flags, and the portal itself must stay as the first
        // child.
        Assert.Equal(children - 2, segment.ChildCount);
        Assert.Equal("LastPortal", segment.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void TheRobotsFirstPortalBringsTheBikeLesson6Point5SecondsLater()
    {
        Events.OnPortalHit.Raise(Hero);

        // Waits of 6.4 s and 0.2 s bracket the 6.5 s delay, so a lesson that comes early or late
        // fails.
        host.AdvanceSeconds(6.4f);
        Assert.False(Level.BikeTransformTutorial!.ActiveSelf);
        host.AdvanceSeconds(0.2f);

        // The event carries the phase whose portal was touched, while the stored phase has already
        // moved on to the bike.
        Assert.Equal([GameStates.Level1Robot], started);
        Assert.True(Level.BikeButton!.ActiveSelf);
        Assert.True(Level.BikeTransformTutorial.ActiveSelf);
        Assert.True(Level.BikePortal!.GameObject.ActiveSelf);
        Assert.Equal(GameStates.Level1Bike, Phase);
    }

    [Theory]
    [InlineData(GameStates.Level1StaticShoot, true)]
    [InlineData(GameStates.Level1EnemyShoot, false)]
    public void AfterTheFadeTheRobotComesBackAtTheRespawnPointThenTheNextPhaseStarts(GameStates last, bool arrowsBeforeStart)
    {
        Level.laststate = last;
        Hero.SetActive(false);
        var arrowsAtStart = false;
        // The arrows are sampled inside the event because they are on afterwards in both cases;
        // only at this moment do the two differ.
        Events.OnNewSceneStart.Subscribe(_ => arrowsAtStart = Level.RobotArrows!.ActiveSelf);

        // Camera, hero and position are set within this call, and the next phase starts only after
        // a short delay, within 0.6 s.
        Events.OnFadeOutComplete.Raise();

        Assert.Equal(new Vector3(-73.4f, -7.2f, -10f), Camera.Main!.Transform.Position);
        Assert.True(Hero.ActiveSelf);
        Assert.Equal(Level.StartPos, Hero.Transform.Position);
        host.AdvanceSeconds(0.6f);
        Assert.Equal([last], started);
        Assert.Equal(arrowsBeforeStart, arrowsAtStart);
        Assert.True(Level.RobotArrows!.ActiveSelf);
        Assert.Equal(Vector3.One, Hero.Transform.LocalScale);
    }

    [Fact]
    public void TheFinalFadeCompletesTheLevelAndSavesAtOnce()
    {
        Level.laststate = GameStates.Level1EnemiesShooting;

        // Nothing is stepped after this, so the file read below must have been written during the
        // event itself.
        Events.OnFadeOutComplete.Raise();

        var saved = SaveFiles.Read(folder.SaveFile);
        // The save must show level one complete at 100 percent and level two unlocked.
        Assert.Contains("\"LevelsCompleteStatus\":[true,false,false,false,false]", saved, StringComparison.Ordinal);
        Assert.Contains("\"Levels\":[true,true,", saved, StringComparison.Ordinal);
        Assert.Contains("\"LevelsProgress\":[100,", saved, StringComparison.Ordinal);
        Assert.True(Game.Frontend.UIManager.Instance!.LevelCompletedPanel.ActiveSelf);
        Assert.Empty(started);
    }

    [Fact]
    public void ATapBeforeTheLessonOnlyClearsTheMaskAndTheLessonMasksTheEnemyOnce()
    {
        Level.StaticEnemyv1!.SetActive(true);
        Events.OnEnemyTap.Raise(Level.StaticEnemyv1.GetComponent<MyEnemy>()!);
        Assert.All(Level.EnemiesParts, p => Assert.Equal(SpriteMaskInteraction.None, p.MaskInteraction));
        Assert.False(Level.TapTutorial!.ActiveSelf);

        Level.TapCollider!.SetActive(true);
        // Standing the hero on the trigger starts the lesson, and the trigger then switches itself
        // off, so it cannot run twice.
        Hero.Transform.Position = Level.TapCollider.Transform.Position;
        host.Step(3);

        Assert.False(Level.TapCollider.ActiveSelf);
        Assert.True(Level.TapTutorial.ActiveSelf);
        Assert.True(Level.EnemyCollider!.Enabled);
        Assert.All(Level.EnemiesParts, p => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, p.MaskInteraction));
    }

    [Fact]
    public void TheTutorialEnemyShownAgainCanBeShotDownAndPaysAgain()
    {
        var enemy = Level.StaticEnemyv1!;
        var health = enemy.GetComponent<Triform.Platformer.Health>()!;
        enemy.SetActive(true);
        host.Step();
        // The baseline is taken before the first kill; each death pays 10, so the totals are 10
        // and then 20 above it.
        var coins = Events.CoinsPerKill;
        health.Kill();
        host.Step();
        Assert.Equal(coins + 10, Events.CoinsPerKill);

        Events.OnNewSceneStart.Raise(GameStates.Level1StaticShoot);
        host.Step();
        Assert.True(enemy.ActiveSelf);
        Assert.True(enemy.GetComponent<MyEnemy>()!.EnemyShoots);
        Assert.True(Level.StaticEnemyGun!.ActiveSelf);
        // A true result means the hit was accepted, so the enemy killed earlier is alive again and
        // can be hurt.
        Assert.True(health.Damage(health.MaximumHealth));

        host.Step();
        Assert.Equal(coins + 20, Events.CoinsPerKill);
    }

    [Fact]
    public void TheArmedEnemyWearsTheReturnedRobotDown()
    {
        // Back from the car's portal, the robot has had its box switched off by the vehicles' reset.
        Events.OnNewSceneStart.Raise(GameStates.Level1StaticShoot);
        var health = Hero.GetComponent<Triform.Platformer.Health>()!;
        // The hero is put 6.5 units to the left of the enemy and slightly above it, where its
        // shots can reach.
        Hero.Transform.Position = Level.StaticEnemyv1!.Transform.Position + new Vector3(-6.5f, 0.7f, 0f);

        host.AdvanceSeconds(3f);

        // The upper bound demands at least 2 points of damage, and the lower one that the hero is
        // still alive.
        Assert.InRange(health.CurrentHealth, 1, health.MaximumHealth - 2);
    }
}
