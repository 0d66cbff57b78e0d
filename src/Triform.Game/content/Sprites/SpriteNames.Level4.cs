namespace Triform.Game.Content;

// Level 4's canyon at dusk: its own sky and mesas, the ledges the boys are stranded on, the boys and their seats.
public static partial class SpriteNames
{
    public const string Level4Sky = "Level4Sky";
    public const string Level4MesasFar = "Level4MesasFar";
    public const string Level4MesasNear = "Level4MesasNear";
    public const string CliffLedge = "CliffLedge";
    public const string Cactus = "Cactus";
    public const string StrandedBoy = "StrandedBoy";
    public const string BoyFace = "BoyFace";
    public const string HelpBubble = "HelpBubble";
    public const string RescueSeat = "RescueSeat";
}
