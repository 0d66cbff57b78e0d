namespace Triform.Game.Content;

/// <summary>The level controls: walking arrows, the body buttons' plate, the distance bar's goal flag.</summary>
internal static class LevelRecipes
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.ArrowLeft, 150, 150, c => UiRecipes.ArrowDisc(c, Chevron(42, 104)));
        book.Add(SpriteNames.ArrowRight, 150, 150, c => UiRecipes.ArrowDisc(c, Chevron(108, 46)));
        book.Add(SpriteNames.BodyButton, 200, 200, c => UiRecipes.Raised(c, new Box(8, 6, 192, 190), 48, Palette.Purple));
        book.Add(SpriteNames.DistanceFlag, 80, 100, c =>
        {
            c.Toon(new Capsule(16, 10, 16, 94, 4), Palette.SteelDark, 3);
            var flag = Polygon.Of(20, 12, 72, 28, 20, 46);
            c.Toon(flag, Palette.Red, 3);
            c.Fill(new Circle(16, 94, 7), Palette.Ink);
        });
    }

    /// <summary>A sideways chevron whose point is at x = tip and whose wings end at x = wing.</summary>
    private static Shape Chevron(float tip, float wing) =>
        new Capsule(tip, 72, wing, 42, 10).Union(new Capsule(tip, 72, wing, 102, 10));
}
