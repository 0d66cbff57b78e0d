/*
 * Loads two scenes that both add the lasting services, and checks that the first scene's instances
 * stay in charge and are fully wired.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Scenes;

public class SceneServicesTests
{
    [Fact]
    public void TheFirstScenesServicesSurviveAndLaterCopiesRemoveThemselves()
    {
        using var folder = new Core.SaveFolder();
        var host = folder.NewHost();
        host.Register("One", SceneServices.AddSurvivors);
        host.Register("Two", SceneServices.AddSurvivors);
        host.LoadScene("One");
        var sound = AudioManager.instance;
        var save = PersistableSO.Instance;

        host.LoadScene("Two");

        Assert.NotNull(sound);
        Assert.Same(sound, AudioManager.instance);
        Assert.Same(save, PersistableSO.Instance);
        // Every slot holds the clip of its name: a slot the builder forgot would go silent.
        Assert.All(
            typeof(AudioManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)),
            slot => Assert.Equal(slot.Name, ((AudioClip?)slot.GetValue(sound))?.Name));
        Assert.Equal([GameDataAsset.Data], save!.objectsToPersist);
        Assert.EndsWith("P_0.pso", save.FilePath(0));
    }
}
