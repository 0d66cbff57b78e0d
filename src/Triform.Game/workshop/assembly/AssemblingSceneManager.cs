using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// The assembly scenes' controller: a banner and the start event, a spark and the centre light at
/// every placed part, and once the vehicle is complete the milestone save and the finish: the car
/// or bike rolls down the lowered ramp and away, the robot lights up and walks off; then the next scene.
/// </summary>
public sealed class AssemblingSceneManager : Component
{
    /// <summary>The stage that means the vehicle is built.</summary>
    public const float AssembledStage = 33.33f;

    private static readonly WorldLocal<AssemblingSceneManager?> instance = new();

    public static AssemblingSceneManager? Instance => instance.Value;

    public ScrollView? Scroll;

    public GameObject? DragController;

    public Transform? CarBody;

    public Transform? FW;

    public Transform? RW;

    public GameData? Data;

    public bool RobotAssembling;

    public GameObject[] RobotLights = [];

    public SpriteRenderer? CenterLight;

    public Animator[] lights = [];

    public GameObject? AssembledVehicle;

    public Transform? FinalVehicle;

    public Transform? Ramp;

    public string SceneName = "";

    public Transform? Particle;

    public GameObject[] SmokeParticle = [];

    /// <summary>What the running scene's name makes of the start and end events, the chapter and the next scene.</summary>
    /// <summary>
    /// What the running scene's name makes of the start and end events, the chapter and the scene
    /// after the drive-off; any name but the car's and the bike's counts as the robot's, which
    /// drives nowhere (the robot walks on to <see cref="SceneName"/>).
    /// </summary>
    public static (string Start, string Completed, int Chapter, string? Next) ValuesFor(string scene) => scene switch
    {
        SceneNames.CarAssembling => ("Level2_CarAssembling_Start", "Level2_CarAssembling_Completed", 1, SceneNames.Level2),
        SceneNames.BikeAssembling => ("Level3_BikeAssembling_Start", "Level3_BikeAssembling_Completed", 2, SceneNames.Level3),
        _ => ("Level4_RobotAssembling_Start", "Level4_RobotAssembling_Completed", 3, null),
    };

    private static (string Start, string Completed, int Chapter, string? Next) Values => ValuesFor(Scenes.ActiveName);

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame()
    {
        AdsManager.Instance?.ShowBannerAll(RobotAssembling ? AdPosition.Bottom : AdPosition.Top);
        WorkshopSound.LogEvent(Values.Start);
        var events = EventManager.Instance;
        events?.OnitemAssemble.Subscribe(OnPartPlaced);
        events?.OnTruckAssemblyCompleted.Subscribe(OnAssembled);
        events?.OnLoadingComplete.Subscribe(() => DragController?.SetActive(true));
    }

    public void CenterLighBlink(float speed, int loop)
    {
        if (CenterLight is not null)
        {
            CenterLightBlink.Start(CenterLight, speed, loop);
        }
    }

    public void StartCar()
    {
        WorkshopSound.Single(static s => s.BikeStart);
        RW?.LocalRotateTo(-90f, 0.1f).SetLoops(10, LoopType.Incremental).OnComplete(DriveOff);
    }

    public void Home() => Leave(SceneNames.MainMenu);

    public void Back() => Leave(SceneNames.MainMenu);

    public void Skip() => Leave(SceneNames.Fueling);

    private static void Leave(string scene)
    {
        WorkshopSound.Single(static s => s.PlayClickSound);
        Scenes.Load(scene);
    }

    private void OnPartPlaced(Vector3 at)
    {
        if (Particle is not null)
        {
            Particle.Position = at;
            Particle.GameObject.GetComponent<ParticleSystem>()?.Play();
        }
        Log.Info("Item Assemble");
        CenterLighBlink(0.2f, 3);
    }

    private void OnAssembled()
    {
        var values = Values;
        if (Data is not null)
        {
            Data.LevelsProgress[values.Chapter] = AssembledStage;
        }
        WorkshopSound.LogEvent(values.Completed);
        PersistableSO.Instance?.WriteData();
        Scroll?.GameObject.SetActive(false);
        foreach (var light in lights)
        {
            light.Enabled = true;
        }
        CenterLighBlink(0.3f, -1);
        if (RobotAssembling)
        {
            RobotFinish();
        }
        else
        {
            VehicleFinish();
        }
    }

    private void RobotFinish()
    {
        WorkshopSound.Single(static s => s.AssemblingComplete);
        foreach (var light in RobotLights)
        {
            light.SetActive(true);
        }
        FinalVehicle?.LocalMoveX(17.13f, 3f).SetDelay(3f).SetEase(Ease.Linear).OnStart(() => RobotWalk.Bob(FinalVehicle)).OnComplete(() =>
        {
            AdsManager.Instance?.ShowInterstitial();
            Scenes.Load(SceneName);
        });
    }

    private void VehicleFinish()
    {
        AssembledVehicle?.SetActive(false);
        FinalVehicle?.GameObject.SetActive(true);
        WorkshopSound.Single(static s => s.RampSound);
        Ramp?.LocalMoveY(-6.01f, 1.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            foreach (var smoke in SmokeParticle)
            {
                smoke.SetActive(true);
            }
            StartCar();
        });
    }

    private void DriveOff()
    {
        if (RW is null || FW is null)
        {
            return;
        }
        RW.LocalRotation = 0f;
        FW.LocalRotation = 0f;
        CarBody?.Parent?.LocalMoveX(16.95f, 1.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            AdsManager.Instance?.ShowInterstitial();
            if (Values.Next is { } next)
            {
                Scenes.Load(next);
            }
        });
        RW.LocalRotateTo(-90f, 0.1f).SetLoops(-1, LoopType.Incremental);
        FW.LocalRotateTo(-90f, 0.1f).SetLoops(-1, LoopType.Incremental);
    }
}
