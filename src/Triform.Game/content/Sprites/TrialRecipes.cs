/*
 * Joins ring, crown, hand, hub and side button into one stopwatch shape and passes it, with its
 * name and yellow, to IconRecipes.Add for registration.
 */
namespace Triform.Game.Content;

/// <summary>The time trials' stopwatch icon.</summary>
internal static class TrialRecipes
{
    public static void Register(RecipeBook book) =>
        IconRecipes.Add(book, SpriteNames.IconStopwatch, Palette.Yellow,
            new Arc(70, 72, 28, 8).Union(new RoundRect(60, 28, 20, 12, 4)).Union(new Capsule(70, 38, 70, 46, 5))
                .Union(new Capsule(70, 72, 82, 58, 4)).Union(new Circle(70, 72, 6)).Union(new Capsule(94, 44, 100, 38, 4)));
}
