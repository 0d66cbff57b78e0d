using System.Reflection;
using System.Runtime.CompilerServices;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Tests;

public class RunStateRuleTests
{
    [Fact]
    public void NoStaticFieldOutsideTheWorldCanBeWrittenOnceTheTypeIsReady()
    {
        // A static a run writes to would be seen by the next run and by a test beside it: such
        // values live in the world (WorldLocal, SurvivingInstance). The one exception hands out
        // the slot numbers of those keys, the same in every world.
        string[] allowed = ["Triform.Engine.World.localSlots"];
        var writable =
            from assembly in new[] { typeof(World).Assembly, typeof(LevelManager).Assembly, typeof(GameData).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral
            select $"{type.FullName}.{field.Name}";

        Assert.Equal(allowed, writable.ToArray());
    }
}
