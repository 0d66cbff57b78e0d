namespace Triform.Engine;

/// <summary>Builds object hierarchies at run time the way a scene load does.</summary>
public static class Prefab
{
    /// <summary>
    /// Runs <paramref name="recipe"/> with created and activated handlers held back, so that every
    /// component sees its fields and references set when its handlers run (a prefab instance).
    /// </summary>
    public static GameObject Spawn(Func<GameObject> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var world = World.Current;
        world.BeginDeferral();
        try
        {
            return recipe();
        }
        finally
        {
            world.EndDeferral();
        }
    }
}
