/*
 * Builds enemies and bosses inside a LevelFixture and checks how they keep their distance, aim,
 * fire, die and pay out. Position tests place one enemy relative to the hero, step the host and
 * read its movement and animator flags. Death tests switch the enemy's object off, which is what
 * counts as a death, and watch the hub's events, the coins per kill, the hero's kill count and the
 * static AutoShootPlayer.selectedEnemy. Leaving the scene also takes the enemies away but must
 * raise none of those events.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;
using Triform.Platformer;

namespace Triform.Game.Tests.Level;

public class EnemyTests
{
    /// <summary>
    /// The band from 6 to 7 units includes both ends: at 7.01 the enemy closes in with -1, at 5.99
    /// it backs off with 1, and at 25 it is too far away to react. A null move means the animator
    /// flag must keep its earlier value.
    /// </summary>
    [Theory]
    [InlineData(7.01f, -1f, false)]
    [InlineData(7f, 0f, null)]
    [InlineData(6.5f, 0f, null)]
    [InlineData(6f, 0f, null)]
    [InlineData(5.99f, 1f, true)]
    [InlineData(-3f, 1f, true)]
    [InlineData(25f, 0f, null)]
    public void AMovingEnemyKeepsSixToSevenUnitsAheadOfTheHero(float ahead, float input, bool? move)
    {
        MoveableEnemy enemy = null!;
        // The enemy is built far below the hero and brought level only just before the one step
        // that is measured.
        var level = new LevelFixture(l => enemy = EnemyPieces.Moveable("Tank", new Vector3(ahead, -30f, 0f), shoots: false));
        // Keep it level with the hero: the test is about x only.
        enemy.GameObject.GetComponent<CharacterMovement>()!.GravityActive = false;
        enemy.Transform.Position = new Vector3(ahead, 0f, 0f);
        // The flag starts as the opposite of the expected value, so a match proves the step wrote
        // it. For a null move it starts false and must stay false.
        enemy.EnemyWheel!.SetBool("Move", !(move ?? true));
        var before = enemy.EnemyWheel.GetBool("Move");

        level.Host.Step();

        Assert.Equal(input, enemy.chm!.HorizontalMovement);
        // The wheel animation runs at speed 1 in both directions and stops only when the enemy
        // stands still.
        Assert.Equal(input == 0f ? 0f : 1f, enemy.EnemyWheel.Speed);
        Assert.Equal(move ?? before, enemy.EnemyWheel.GetBool("Move"));
    }

    /// <summary>
    /// Unlike the moving enemy, the boss writes its Move flag while standing too: inside the band
    /// from 9 to 10, and at 25, it is false.
    /// </summary>
    [Theory]
    [InlineData(10.01f, -1f, true)]
    [InlineData(10f, 0f, false)]
    [InlineData(9f, 0f, false)]
    [InlineData(8.99f, 1f, true)]
    [InlineData(25f, 0f, false)]
    public void TheBossKeepsNineToTenUnitsAheadAndShowsItsGunOnlyWhileTheHeroIsNear(float ahead, float input, bool move)
    {
        BossEnemy boss = null!;
        var level = new LevelFixture(l => boss = EnemyPieces.Boss("Boss", new Vector3(ahead, -30f, 0f)));
        boss.GameObject.GetComponent<CharacterMovement>()!.GravityActive = false;
        boss.Transform.Position = new Vector3(ahead, 0f, 0f);
        // With shooting switched off, the gun must still appear by distance alone.
        boss.EnemyShoots = false;

        level.Host.Step();

        Assert.Equal(input, boss.chm!.HorizontalMovement);
        Assert.Equal(move, boss.anim!.GetBool("Move"));
        var near = ahead < 25f;
        Assert.Equal(near, boss.Gun!.GameObject.ActiveSelf);
        // Near or not, it holds its fire at first: a volley comes only after a wind-up (Level5Tests).
        Assert.False(boss.Gun.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void BetweenTenAndElevenUnitsTheFiringPartFlickersAndTheGunLooksAtTheHero()
    {
        MyEnemy enemy = null!;
        var level = new LevelFixture(l => enemy = EnemyPieces.Gunner("Gunner", new Vector3(0f, 10.5f, 0f)));
        // The firing part is the gun's first child, and its active state is what shows whether the
        // enemy is firing.
        var firing = enemy.Gun!.GetChild(0).GameObject;
        var on = 0;
        for (var i = 0; i < 60; i++)
        {
            level.Host.Step();
            on += firing.ActiveSelf ? 1 : 0;
        }
        // A part left on would count 60 and one left off 0, so the wide range proves flicker
        // without fixing its ratio.
        Assert.InRange(on, 10, 50);
        // The gun's +x points from the hero to the enemy: straight up here.
        Assert.Equal(90f, enemy.Gun.Rotation, 3);

        // With shooting off the enemy must leave its gun alone, so a rotation and a firing part
        // set by hand both survive five steps.
        enemy.EnemyShoots = false;
        enemy.Gun.Rotation = 0f;
        firing.SetActive(true);
        level.Host.Step(5);
        Assert.Equal(0f, enemy.Gun.Rotation);
        Assert.True(firing.ActiveSelf);
    }

    [Fact]
    public void ADeathCountsAKillClearsTheTargetAndPaysItsCoinsEvenWhenAnotherEnemyIsTargeted()
    {
        MyEnemy dying = null!;
        MyEnemy other = null!;
        var level = new LevelFixture(l =>
        {
            dying = EnemyPieces.Gunner("Dying", new Vector3(30f, 0f, 0f), coins: 7);
            other = EnemyPieces.Gunner("Other", new Vector3(40f, 0f, 0f));
        });
        var rewards = new List<RewardDetail>();
        level.Hub.OnEnemyDead.Subscribe(rewards.Add);
        var coinsBefore = level.Hub.CoinsPerKill;
        // The other enemy is the target here, yet the death of the untargeted one must still clear
        // it.
        level.Hub.OnEnemyTap.Raise(other);
        Assert.Same(other.Transform, AutoShootPlayer.selectedEnemy);

        dying.GameObject.SetActive(false);

        // The hero starts the fixture with 10 kills, so one death makes 11.
        Assert.Equal(11, level.Hero.Hero.TotalEnemyKill);
        Assert.Null(AutoShootPlayer.selectedEnemy);
        Assert.Equal(coinsBefore + 7, level.Hub.CoinsPerKill);
        var reward = Assert.Single(rewards);
        Assert.Equal(7, reward.Amount);
        // The reward starts where the enemy died and ends at the hero's selected body, held as a
        // live transform and not as a copied position.
        Assert.Equal(new Vector3(30f, 0f, 0f), reward.StartPos);
        Assert.Same(level.Hero.Hero.SelectedPlayer, reward.EndPos);
    }

    [Fact]
    public void TheHerosShotsKillAnEnemyWhichThenPaysOut()
    {
        MyEnemy enemy = null!;
        var level = new LevelFixture(l => enemy = EnemyPieces.Gunner("Gunner", new Vector3(8f, 1f, 0f), shoots: false));
        var paid = 0;
        level.Hub.OnEnemyDead.Subscribe(r => paid += r.Amount);

        // The tap is the only input: it selects the enemy and sets the hero firing, and two
        // seconds are enough for the kill.
        level.Hub.OnEnemyTap.Raise(enemy);
        level.Host.AdvanceSeconds(2f);

        Assert.False(enemy.GameObject.ActiveSelf);
        // No coin count was passed when the gunner was built, so 5 is the default payment.
        Assert.Equal(5, paid);
    }

    [Fact]
    public void TheBossDeathEndsTheLevelWithoutCoinsOrKills()
    {
        BossEnemy boss = null!;
        var level = new LevelFixture(l => boss = EnemyPieces.Boss("Boss", new Vector3(60f, 0f, 0f)));
        var ended = 0;
        level.Hub.OnBossDead.Subscribe(() => ended++);
        var coins = level.Hub.CoinsPerKill;
        var target = new GameObject("Target").Transform;
        // The target has nothing to do with the boss, so finding it unchanged shows that a boss
        // death does not clear the selection as an ordinary enemy's does.
        AutoShootPlayer.selectedEnemy = target;

        using var log = Log.Capture();
        // Each switch-off counts as a death, so a boss shown again and hidden again ends the level
        // a second time.
        boss.GameObject.SetActive(false);
        boss.GameObject.SetActive(true);
        boss.GameObject.SetActive(false);

        Assert.Equal(2, ended);
        Assert.True(log.Contains("Game Level Completed! Boss Dead"));
        Assert.Equal(10, level.Hero.Hero.TotalEnemyKill);
        Assert.Equal(coins, level.Hub.CoinsPerKill);
        Assert.Same(target, AutoShootPlayer.selectedEnemy);
    }

    [Fact]
    public void LeavingTheLevelIsNoDeathOfItsEnemiesOrItsBoss()
    {
        var level = new LevelFixture(l =>
        {
            EnemyPieces.Gunner("Gunner", new Vector3(30f, 0f, 0f));
            EnemyPieces.Boss("Boss", new Vector3(60f, 0f, 0f));
        });
        // Hub and hero are held from before the load, because afterwards the test must read the
        // objects of the level that was left.
        var hub = level.Hub;
        var hero = level.Hero.Hero;
        var events = 0;
        hub.OnEnemyDead.Subscribe(_ => events++);
        hub.OnBossDead.Subscribe(() => events++);
        var coins = hub.CoinsPerKill;
        level.Host.Register("Elsewhere", () => new GameObject("Nothing"));

        level.Host.LoadScene("Elsewhere");

        Assert.Equal(0, events);
        Assert.Equal(coins, hub.CoinsPerKill);
        Assert.Equal(10, hero.TotalEnemyKill);
    }
}
