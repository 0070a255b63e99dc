/*
 * Gates interstitial requests behind a counter held by PlayerprefsManager; as IsInterstitialReady
 * is constantly false, a request that passes only writes log lines.
 */
using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>The match-exit interstitial request. No advertising service is configured, so none is ever ready.</summary>
public sealed class AdsManager : Component
{
    public static AdsManager? Instance;

    protected override void Awake() => SingleInstance.Claim(ref Instance, this);

    public void ShowInterstitial()
    {
        var prefs = PlayerprefsManager.Instance;
        if (prefs == null) return;
        prefs.GamesWithoutAds += 1;
        // A negative counter holds requests back: from -2, one call leaves -1 and returns, the
        // next reaches 0 and goes on.
        if (prefs.GamesWithoutAds < 0) return;
        prefs.GamesWithoutAds = 0;
        if (IsInterstitialReady())
        {
            Runtime.Log.Info("Non Rewarded Ads closed");
            LoadInterstitialAd();
            return;
        }
        Runtime.Log.Info("3");
        LoadInterstitialAd();
    }

    public bool IsInterstitialReady() => false;

    /// <summary>
    /// Changes no state, so calling it repeatedly only repeats the log line.
    /// </summary>
    public void LoadInterstitialAd() =>
        Runtime.Log.Info("Failed to load NonRewardedAds: no advertising service is configured");
}
