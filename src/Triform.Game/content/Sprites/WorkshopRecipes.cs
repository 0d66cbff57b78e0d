using System.Numerics;

namespace Triform.Game.Content;

/// <summary>The garage backdrop, the lift, the part tray and the damaged looks the repair scene fixes.</summary>
internal static class WorkshopRecipes
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.GarageBackground, 960, 540, Garage);
        book.Add(SpriteNames.Lift, 620, 90, c =>
        {
            c.Toon(new RoundRect(40, 40, 20, 46, 4).Union(new RoundRect(560, 40, 20, 46, 4)), Palette.SteelDark, 4);
            var deck = new RoundRect(8, 14, 604, 34, 12);
            c.Toon(deck, Palette.Yellow);
            for (var x = 20; x < 600; x += 48)
            {
                c.Fill(Polygon.Of(x, 46, x + 20, 46, x + 40, 16, x + 20, 16).Intersect(deck), Palette.Ink.WithAlpha(0.75f));
            }
            c.Gloss(deck, 3);
        }, new Vector2(0.5f, 0));
        book.Add(SpriteNames.Tray, 1600, 220, c =>
        {
            var tray = new RoundRect(10, 10, 1580, 200, 40);
            c.DropShadow(tray, 8);
            c.Toon(tray, Palette.Hex("4A4380"), 6);
            c.Fill(new RoundRect(28, 28, 1544, 164, 28), Palette.Hex("2F2A57"));
        });
        book.Add(SpriteNames.TraySlot, 180, 180, c =>
        {
            var slot = new RoundRect(10, 10, 160, 160, 30);
            c.Toon(slot, Palette.Cream, 5);
            c.Stroke(new RoundRect(22, 22, 136, 136, 22), 3, Palette.Hex("E6D8B8"));
        });
        book.Add(SpriteNames.CarDamaged, 300, 150, c => HeroRecipes.Car(c, Palette.Hex("B9776E"), true));
        book.Add(SpriteNames.BikeDamaged, 260, 160, c => HeroRecipes.Bike(c, Palette.Hex("C49A6C"), true));
        book.Add(SpriteNames.WheelFlat, 88, 88, c => HeroRecipes.Wheel(c, 44, false, true));
    }

    private static void Garage(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("8FB3D9"), Palette.Hex("B8D2EC")));
        for (var x = 0; x < 960; x += 120)
        {
            c.Fill(new RoundRect(x, 0, 4, 400, 0), Palette.Hex("7FA3C9"));
        }
        var window = new RoundRect(620, 60, 240, 150, 16);
        c.Toon(window, Palette.Hex("CFF3FF"), 8);
        c.Fill(new RoundRect(736, 60, 8, 150, 0).Union(new RoundRect(620, 131, 240, 8, 0)), Palette.Ink);
        var board = new RoundRect(90, 70, 380, 200, 14);
        c.Toon(board, Palette.Wood, 6);
        for (var x = 110; x < 460; x += 28)
        {
            for (var y = 90; y < 260; y += 28)
            {
                c.Fill(new Circle(x, y, 3), Palette.Darken(Palette.Wood, 0.35f));
            }
        }
        c.Toon(new Capsule(140, 110, 140, 220, 8), Palette.Red, 4);
        c.Toon(new Capsule(220, 120, 300, 220, 7), Palette.Steel, 4);
        c.Toon(new RoundRect(350, 110, 70, 110, 14), Palette.Green, 4);
        c.Fill(new RoundRect(0, 400, 960, 140, 0), LinearGradient.Vertical(new Box(0, 400, 0, 540), Palette.Hex("7D8596"), Palette.Hex("5A6174")));
        c.Fill(new RoundRect(0, 396, 960, 10, 0), Palette.Ink.WithAlpha(0.7f));
        for (var x = -40; x < 960; x += 80)
        {
            c.Fill(Polygon.Of(x, 540, x + 40, 540, x + 70, 406, x + 30, 406), Palette.White.WithAlpha(0.06f));
        }
    }
}
