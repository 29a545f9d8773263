namespace Talonfall.Adverts;

/// <summary>Knows whether a rewarded advert is ready to be shown.</summary>
public interface IAdsHelper
{
    bool IsRewardedVideoAvailable();
}
