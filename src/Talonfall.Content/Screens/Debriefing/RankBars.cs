using Talonfall.Content.Screens.Kit;
using Talonfall.Ranks;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Debriefing;

/// <summary>The player's rank, in three sizes.</summary>
public static class RankBars
{
    /// <summary>For the left end of a top bar.</summary>
    public static SceneObject Compact()
    {
        var rank = new UIRank { animation = false };
        return WithRomanTiers(Row(12f,
            Picture(out rank.icon, 48f, 48f),
            Column(Space.Tiny,
                Row(Space.Small, Figure(out rank.title).Capitals(4f).Wide(), Number(rank)),
                Gauge(out rank.slider, Palette.Teal, 6f)).Width(280f),
            Column(0f, Gap(24f), Telemetry(out rank.xp))).With(rank));
    }

    /// <summary>A panel that shows the rank as it stands, until the twin that counts the new experience drops over it.</summary>
    public static SceneObject Card(out UIRank counting) => WithRomanTiers(Node("Rank").Containing(
        Face(new UIRank { animation = false }),
        Layer(Face(counting = new UIRank { speed = 1.2f }).Inactive()).With(new Clip())));

    /// <summary>The badge over its title, for a promotion.</summary>
    public static SceneObject Portrait()
    {
        var rank = new UIRank { animation = false };
        return WithRomanTiers(Column(Space.Small,
            Picture(out rank.icon, 200f, 200f),
            Number(rank),
            Title(out rank.title).Centered().Width(400f),
            Gauge(out rank.slider, Palette.Teal).Width(320f),
            Telemetry(out rank.xp)).Centered().With(rank));
    }

    private static SceneObject Face(UIRank rank) => Panel(
            Row(Picture(out rank.icon, 72f, 72f), Column(0f, Number(rank), Heading(out rank.title)).Wide()),
            Gauge(out rank.slider, Palette.Teal, 16f),
            Row(Space.Tiny, Telemetry(out rank.xp).Tint(Palette.Text).Wide(), Caption("rank_next"), Caption(out rank.nextLevel)))
        .Tint(Palette.Panel.Faded(1f)).Padded(Space.Large, 20f).Spaced(12f).Fill().With(rank);

    private static SceneObject Number(UIRank rank) => Row(Space.Tiny, Caption("rank").Tint(Palette.Teal), Caption(out rank.level).Tint(Palette.Teal));

    // A rank bar takes its numerals from the name of its canvas.
    private static SceneObject WithRomanTiers(SceneObject bar) => bar.Named("Rank_New").With(new Canvas());
}
