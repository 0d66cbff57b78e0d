namespace Triform.Game.Content;

public static partial class SpriteNames
{
    // Front end: menu icons, the focus ring, the keys panel, the phone story, the fuel stop, the last two comic panels.
    public const string IconGear = "IconGear";
    public const string IconNoAds = "IconNoAds";
    public const string IconPower = "IconPower";
    public const string IconMusic = "IconMusic";
    public const string IconMusicOff = "IconMusicOff";
    public const string IconScreen = "IconScreen";
    public const string IconKeys = "IconKeys";
    public const string FocusRing = "FocusRing";
    public const string KeySlot = "KeySlot";
    public const string Phone = "Phone";
    public const string FireChief = "FireChief";
    public const string FuelPump = "FuelPump";
    public const string ComicPanel5 = "ComicPanel5";
    public const string ComicPanel6 = "ComicPanel6";
}
