/*
 * Loads the game's sound clips into an AudioManager, one assignment per slot. Fill passes each
 * slot's own name to Clip, which looks it up in GameContent. The shared scene setup calls it for
 * the AudioManager it creates, including copies that later remove themselves.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.SceneBuilders;

/// <summary>Fills the sound service's slots with the clips of the same names from the sound bank.</summary>
internal static class AudioManagerClips
{
    /// <summary>
    /// nameof turns the member's name into the lookup text at compile time. Renaming a slot
    /// therefore also changes the clip name that is asked for, with no compile error, so the sound
    /// bank has to be renamed along with it. A slot added to AudioManager is not filled until it
    /// gets a line here.
    /// </summary>
    public static void Fill(AudioManager sound)
    {
        sound.GamePlay = Clip(nameof(sound.GamePlay));
        // Three separate slots, each with a clip of its own, so the bank needs an entry for every
        // number.
        sound.SwitchToRobot1 = Clip(nameof(sound.SwitchToRobot1));
        sound.SwitchToRobot2 = Clip(nameof(sound.SwitchToRobot2));
        sound.SwitchToRobot3 = Clip(nameof(sound.SwitchToRobot3));
        sound.Portal = Clip(nameof(sound.Portal));
        sound.RobotHover = Clip(nameof(sound.RobotHover));
        sound.BikeStart = Clip(nameof(sound.BikeStart));
        sound.BikeStop = Clip(nameof(sound.BikeStop));
        sound.CarStart = Clip(nameof(sound.CarStart));
        sound.CarStop = Clip(nameof(sound.CarStop));
        sound.RampSound = Clip(nameof(sound.RampSound));
        sound.BikeStartSound = Clip(nameof(sound.BikeStartSound));
        sound.Hammer = Clip(nameof(sound.Hammer));
        sound.Rench = Clip(nameof(sound.Rench));
        // Spelling and capitals go into the lookup exactly as the member has them, so this one
        // asks for "airpump", not "AirPump". Tidying such a name changes the key.
        sound.airpump = Clip(nameof(sound.airpump));
        sound.RepairComplete = Clip(nameof(sound.RepairComplete));
        sound.Wax = Clip(nameof(sound.Wax));
        sound.brush = Clip(nameof(sound.brush));
        sound.fuel = Clip(nameof(sound.fuel));
        sound.coins = Clip(nameof(sound.coins));
        sound.Mine = Clip(nameof(sound.Mine));
        sound.Box = Clip(nameof(sound.Box));
        sound.enemydead = Clip(nameof(sound.enemydead));
        sound.Key = Clip(nameof(sound.Key));
        sound.help = Clip(nameof(sound.help));
        sound.Thankyou = Clip(nameof(sound.Thankyou));
        sound.AssemblingComplete = Clip(nameof(sound.AssemblingComplete));
        sound.TruckMove = Clip(nameof(sound.TruckMove));
        sound.StoneDropSound = Clip(nameof(sound.StoneDropSound));
        sound.ClosePopup = Clip(nameof(sound.ClosePopup));
        sound.Popupsound = Clip(nameof(sound.Popupsound));
        sound.ButtonClick = Clip(nameof(sound.ButtonClick));
        sound.PlayClickSound = Clip(nameof(sound.PlayClickSound));
        sound.LiftUpSound = Clip(nameof(sound.LiftUpSound));
        sound.ItemPick = Clip(nameof(sound.ItemPick));
        sound.ItemDrop = Clip(nameof(sound.ItemDrop));
        sound.ItemMiss = Clip(nameof(sound.ItemMiss));
        sound.TruckStartMove = Clip(nameof(sound.TruckStartMove));
        sound.TruckMove2 = Clip(nameof(sound.TruckMove2));
        sound.WorkingCompleteSound = Clip(nameof(sound.WorkingCompleteSound));
        sound.TruckIdle = Clip(nameof(sound.TruckIdle));
        sound.ZoomIn = Clip(nameof(sound.ZoomIn));
        sound.ZoomOut = Clip(nameof(sound.ZoomOut));
        sound.completedSound = Clip(nameof(sound.completedSound));
        sound.WashItemWorkingComplete = Clip(nameof(sound.WashItemWorkingComplete));
        sound.UnlockItem = Clip(nameof(sound.UnlockItem));
        sound.SelectLevel = Clip(nameof(sound.SelectLevel));
        sound.starSound = Clip(nameof(sound.starSound));
        sound.Text = Clip(nameof(sound.Text));
        sound.PanelWhip = Clip(nameof(sound.PanelWhip));
    }

    /// <summary>
    /// The one place where a name becomes a clip, so a change to how clips are found belongs here.
    /// </summary>
    private static AudioClip Clip(string name) => GameContent.Sound(name);
}
