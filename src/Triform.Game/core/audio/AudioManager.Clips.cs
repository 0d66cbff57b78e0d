/*
 * Declares the sound slots of AudioManager as plain nullable fields with no initialiser, so a slot
 * holds null until it is assigned, and code that reads one must allow for that.
 */
using Triform.Engine;

namespace Triform.Game.Core;

// The shared clip catalogue, one slot per sound, filled by the scene builder.
public sealed partial class AudioManager
{
    public AudioClip? GamePlay;
    /// <summary>
    /// Three separate fields rather than an array, so choosing a clip by robot number takes a
    /// switch or similar, and a fourth clip needs its own field.
    /// </summary>
    public AudioClip? SwitchToRobot1;
    public AudioClip? SwitchToRobot2;
    public AudioClip? SwitchToRobot3;
    public AudioClip? Portal;
    public AudioClip? RobotHover;
    public AudioClip? BikeStart;
    public AudioClip? BikeStop;
    public AudioClip? CarStart;
    public AudioClip? CarStop;
    public AudioClip? RampSound;
    /// <summary>
    /// Independent of BikeStart above: assigning one leaves the other null, so check which of the
    /// two a caller reads before swapping a clip.
    /// </summary>
    public AudioClip? BikeStartSound;
    public AudioClip? Hammer;
    public AudioClip? Rench;
    public AudioClip? airpump;
    public AudioClip? RepairComplete;
    public AudioClip? Wax;
    public AudioClip? brush;
    public AudioClip? fuel;
    public AudioClip? coins;
    public AudioClip? Mine;
    public AudioClip? Box;
    public AudioClip? enemydead;
    public AudioClip? Key;
    public AudioClip? help;
    public AudioClip? Thankyou;
    public AudioClip? AssemblingComplete;
    public AudioClip? TruckMove;
    public AudioClip? StoneDropSound;
    public AudioClip? ClosePopup;
    public AudioClip? Popupsound;
    public AudioClip? ButtonClick;
    public AudioClip? PlayClickSound;
    public AudioClip? LiftUpSound;
    public AudioClip? ItemPick;
    public AudioClip? ItemDrop;
    public AudioClip? ItemMiss;
    public AudioClip? TruckStartMove;
    /// <summary>
    /// A slot of its own beside TruckMove, with no fallback between them when either is null.
    /// </summary>
    public AudioClip? TruckMove2;
    public AudioClip? WorkingCompleteSound;
    public AudioClip? TruckIdle;
    public AudioClip? ZoomIn;
    public AudioClip? ZoomOut;
    public AudioClip? completedSound;
    public AudioClip? WashItemWorkingComplete;
    public AudioClip? UnlockItem;
    public AudioClip? SelectLevel;
    public AudioClip? starSound;
    public AudioClip? Text;
    public AudioClip? PanelWhip;
}
