namespace Keel.Currencies;

public sealed partial class Currency
{
    /// <summary>How the icons of a gain fly to their counter. Times are in seconds; curves are read at icons / <see cref="maxIconsCount"/>.</summary>
    public sealed class Animations
    {
        public SceneObject? iconTemplate;

        /// <summary>The amount that gets the most icons.</summary>
        public int maxCurrencyCount = 100;

        public int maxIconsCount = 100;
        public float sizeFactor = 1f;

        /// <summary>Between the starts of two icons.</summary>
        public Curve startDelay = Curve.Linear((0f, 0.01f), (1f, 0.005f));

        /// <summary>How far the icons scatter, in screen pixels.</summary>
        public Curve spreadRandomOffset = Curve.Linear((0f, 150f), (1f, 400f));

        public float spreadDuration = 0.2f;
        public float moveDuration = 0.3f;
        public Ease moveEase = Ease.InQuad;

        public int IconsFor(int amount) =>
            Maths.RoundToInt(Maths.Lerp(1f, maxIconsCount, Maths.InverseLerp(1f, maxCurrencyCount, amount)));
    }
}
