namespace Keel.Levels;

/// <summary>Turns the hues of chosen materials, the background and the fog at the start of each zone of levels.</summary>
public sealed partial class ColorsManager : KeelBehavior
{
    public bool overrideZoningLevelsCount;
    public int zoningLevelsCount = 1;

    /// <summary>Catches up with the player's zone when the game starts.</summary>
    public bool changeColorOnStart = true;

    /// <summary>A zone turns the hue at random, and not to the next of <see cref="colorHues"/>.</summary>
    public bool automaticRandomHue = true;

    public List<Color> colorHues = [];
    public bool changeBackgroundColor = true;
    public Color backgroundDefaultColor;
    public Color backgroundCurrentColor;

    /// <summary>The fog has a colour of its own, and does not follow the background.</summary>
    public bool overrideFogColor;

    public Color fogDefaultColor;
    public Color fogCurrentColor;
    public bool changeMaterials = true;
    public List<ColorElement> materials = [];

    private int _previousLevelNumber;
    private bool _init;

    static ColorsManager() => Statics.OnReset(() => OnColorChanged = null);

    public static event Action? OnColorChanged;

    private int ZoneSize => overrideZoningLevelsCount ? zoningLevelsCount : gameData.zoningLevelsCount.value;

    private int Zone => LevelList.ZoneOf(gameData.levelNumber.value, ZoneSize);

    /// <summary>The colour, opaque, with its hue turned by hundredths of the circle.</summary>
    public static Color ColorOffset(Color color, int offset)
    {
        var (hue, saturation, value) = color.ToHsv();
        return Color.FromHsv(Maths.Repeat(hue + offset / 100f, 1f), saturation, value);
    }

    public void DefaultColors()
    {
        materials.ForEach(element => element.ResetDefault());
        ShowDefaultSky();
        GetColors();
        OnColorChanged?.Invoke();
    }

    public void RandomColors()
    {
        var offset = Rng.Range(15, 50);
        Turn(offset, ColorOffset(Camera.Main?.BackgroundColor ?? backgroundCurrentColor, offset));
    }

    public void NextColor()
    {
        if (colorHues.Count == 0)
        {
            RandomColors();
            return;
        }

        var target = colorHues[Zone % colorHues.Count];
        Turn((int)(target.ToHsv().Hue * 100f - backgroundCurrentColor.ToHsv().Hue * 100f), target);
    }

    /// <summary>Takes what is shown now as the authored colours.</summary>
    public void GetColors()
    {
        foreach (var element in materials.Where(element => element.HasColorChanged()))
            element.GetColor();
        if (Camera.Main is { } camera)
            backgroundDefaultColor = backgroundCurrentColor = camera.BackgroundColor;
        fogDefaultColor = fogCurrentColor = overrideFogColor ? Lighting.FogColor : backgroundDefaultColor;
    }

    public void SetColors()
    {
        if (changeBackgroundColor)
            ShowDefaultSky();
    }

    public void CheckNextColors()
    {
        var level = gameData.levelNumber.value;
        if (level == 1)
        {
            DefaultColors();
            return;
        }

        if (level != _previousLevelNumber && ZoneSize != 0 && (level - 1) % ZoneSize == 0)
            ChangeZone();
        _previousLevelNumber = level;
    }

    public void OnGameStart()
    {
        GetColors();
        DefaultColors();
        StartColors();
    }

    public void StartColors()
    {
        for (var zone = 0; changeColorOnStart && zone < Zone; zone++)
            ChangeZone();
    }

    protected override void OnActivate()
    {
        if (_init)
            return;

        _init = true;

        // The game's start catches up with this level's zone; counted from 1, a start on a zone's first level would turn twice.
        _previousLevelNumber = gameData.levelNumber.value;

        // Behind the splash the first menu comes before the game's start, and must not restore colours that were never read.
        GetColors();
        gameData.onGameStart.BindListener(OnGameStart);
        gameData.onMainMenu.BindListener(CheckNextColors);
    }

    protected override void OnDestroy()
    {
        // Materials are shared assets, and outlive the run.
        if (gameData.IsQuitting)
            DefaultColors();
    }

    private void ChangeZone()
    {
        if (automaticRandomHue)
            RandomColors();
        else
            NextColor();
    }

    private void Turn(int offset, Color background)
    {
        if (changeMaterials)
            materials.ForEach(element => element.SetCurrentColor(ColorOffset(element.currentColor, offset)));
        if (changeBackgroundColor)
            ShowSky(background, overrideFogColor ? ColorOffset(Lighting.FogColor, offset) : background);
        OnColorChanged?.Invoke();
    }

    private void ShowDefaultSky() => ShowSky(backgroundDefaultColor, overrideFogColor ? fogDefaultColor : backgroundDefaultColor);

    private void ShowSky(Color background, Color fog)
    {
        backgroundCurrentColor = background;
        Camera.Main?.BackgroundColor = background;
        Lighting.FogColor = fogCurrentColor = fog;
    }
}
