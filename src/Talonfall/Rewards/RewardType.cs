namespace Talonfall.Rewards;

/// <summary>What a reward grants. Soft, Hard, Energy and Tickets are also the names of their currencies.</summary>
public enum RewardType
{
    Mix = -1,
    Soft,
    Weapon,
    Hard,
    Energy,
    Tickets,
    Blueprints,
    SponsorPass,
}
