using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Tests.Core;

namespace Triform.Game.Tests.Frontend;

/// <summary>
/// The real front-end scenes in a headless run on a private data folder; every other scene of the
/// game is a stub, so a test can see which one was loaded.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly SaveFolder folder = new();

    public MenuFixture()
    {
        Host = folder.NewHost();
        GameScenes.RegisterAll();
        foreach (var name in typeof(SceneNames).GetFields().Select(f => (string)f.GetValue(null)!))
        {
            if (!Engine.Scenes.IsRegistered(name))
            {
                Host.Register(name, static () => { });
            }
        }
    }

    public HeadlessHost Host { get; }

    public SaveFolder Folder => folder;

    public static GameData Data => GameDataAsset.Data;

    /// <summary>Opens the main menu, then lets <paramref name="record"/> shape the loaded record.</summary>
    public MenuFixture OpenMenu(Action<GameData>? record = null)
    {
        Host.LoadScene(SceneNames.MainMenu);
        Host.Step();
        record?.Invoke(Data);
        return this;
    }

    /// <summary>Presses and releases on the first active button of that name.</summary>
    public void Tap(string name)
    {
        Assert.True(TapTarget.TryFind(name, out var point), $"no button named {name}");
        Host.World.Input.SetPointer(InputState.Mouse, point, true);
        Host.Step();
        Host.World.Input.SetPointer(InputState.Mouse, point, false);
        Host.Step();
    }

    public void Press(Key key)
    {
        Host.World.Input.SetKey(key, true);
        Host.Step();
        Host.World.Input.SetKey(key, false);
        Host.Step();
    }

    public static bool IsActive(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    public static T Component<T>(string name)
        where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    public void Dispose() => folder.Dispose();
}
