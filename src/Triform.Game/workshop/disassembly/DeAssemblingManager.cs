using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// "RobotDeAssembling": counts the parts taken off into the tray; at the eighth the tray slides
/// away, the robot walks off, the robot chapter is recorded complete with the boss chapter open,
/// and the main menu follows.
/// </summary>
public sealed class DeAssemblingManager : Component
{
    public const int PartsToRemove = 8;

    /// <summary>Where the tray slides to: off the right edge of the screen.</summary>
    public const float TrayAwayX = 14f;

    private static readonly WorldLocal<DeAssemblingManager?> instance = new();

    public static DeAssemblingManager? Instance => instance.Value;

    public int LevelCompleteCount;

    public Transform? Scrollview;

    public GameObject? Indicator;

    public Transform? Robot;

    public GameData? data;

    public Transform? Particle;

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame()
    {
        AdsManager.Instance?.ShowBannerAll(AdPosition.Bottom);
        WorkshopSound.LogEvent("Level4_RobotDeAssembling_Start");
        EventManager.Instance?.OnitemAssemble.Subscribe(_ => PartRemoved());
    }

    public void LoadScene() => Scenes.Load(SceneNames.MainMenu);

    private void PartRemoved()
    {
        LevelCompleteCount++;
        if (LevelCompleteCount < PartsToRemove)
        {
            return;
        }
        WorkshopSound.Single(static s => s.AssemblingComplete);
        Scrollview?.MoveX(TrayAwayX, 2f).SetDelay(1f).SetEase(Ease.Linear).OnComplete(() =>
            Robot?.LocalMoveX(17.1f, 3f).SetEase(Ease.Linear).OnStart(() => RobotWalk.Bob(Robot)).OnComplete(Recorded));
    }

    private void Recorded()
    {
        if (data is not null)
        {
            data.Levels[4] = true;
            data.LevelsProgress[3] = 100f;
            data.LevelsCompleteStatus[3] = true;
        }
        PersistableSO.Instance?.WriteData();
        WorkshopSound.LogEvent("Level4_RobotDeAssembling_Completed");
        Invoke(nameof(LoadScene), 2f);
    }
}
