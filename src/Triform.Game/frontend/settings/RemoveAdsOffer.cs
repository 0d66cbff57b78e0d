using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The remove-ads panel. The desktop has no store, so one button turns ads off for good: it stores
/// "RemoveAdsOnly" = 1 in the preferences (written at once), hides the banners and says so.
/// </summary>
public sealed class RemoveAdsOffer : Component
{
    public Text? Message;

    public Button? RemoveButton;

    protected override void OnActivated() => Refresh();

    public void RemoveAds()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.UnlockItem, 1f);
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        Preferences.Save();
        AdsManager.Instance?.HideBannerAll();
        Refresh();
    }

    private void Refresh()
    {
        var removed = AdsManager.AdsRemoved;
        if (Message is not null)
        {
            Message.Content = removed
                ? "Ads are off for good.\nThanks for playing!"
                : "No store here, no catch:\none tap turns every ad off for good.";
        }
        if (RemoveButton is not null)
        {
            RemoveButton.Interactable = !removed;
        }
    }
}
