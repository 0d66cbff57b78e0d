using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// A tray entry: the item number of its part (the index of the part's slot). Once that part is
/// placed the entry hides for good and can never be picked again.
/// </summary>
public sealed class ScrollViewItem : Component
{
    public int Item;

    public bool IsSelected;

    protected override void OnFirstFrame() => EventManager.Instance?.OnItemAssemble.Subscribe(OnPlaced);

    private void OnPlaced(int item)
    {
        if (item != Item)
        {
            return;
        }
        GameObject.SetActive(false);
        IsSelected = true;
        WorkshopSound.Single(static s => s.ItemDrop);
    }
}
