namespace Keel.UI.Themes;

public sealed partial class UITheme
{
    public enum ColorType { Single, Horizontal, Vertical, Corners }

    /// <summary>A colour, or a gradient: left and right, top and bottom, or the four corners in reading order.</summary>
    public sealed class ColorData : IFromData<ColorData>
    {
        public ColorType colorType;
        public Color color1 = Color.White;
        public Color color2 = Color.White;
        public Color color3 = Color.White;
        public Color color4 = Color.White;

        public Color color { get => color1; set => color1 = value; }

        /// <summary>All four; an array of another length is ignored.</summary>
        public Color[] colors
        {
            get => [color1, color2, color3, color4];
            set
            {
                if (value is [var first, var second, var third, var fourth])
                    (color1, color2, color3, color4) = (first, second, third, fourth);
            }
        }

        public CornerColors Corners => colorType switch
        {
            ColorType.Horizontal => CornerColors.Horizontal(color1, color2),
            ColorType.Vertical => CornerColors.Vertical(color1, color2),
            ColorType.Corners => new CornerColors(color1, color2, color3, color4),
            _ => CornerColors.Vertical(color1, color1),
        };

        /// <summary>Reads a colour, or a gradient such as <c>{ vertical: [top, bottom] }</c>.</summary>
        public static ColorData FromData(DataNode node) => node is not DataMap ? new ColorData { color1 = node.Read<Color>() }
            : node.Read<Dictionary<ColorType, Color[]>>().ToList() switch
            {
                [(ColorType.Corners, { Length: 4 } all)] => new ColorData { colorType = ColorType.Corners, colors = all },
                [((ColorType.Horizontal or ColorType.Vertical) and var type, [var first, var second])] =>
                    new ColorData { colorType = type, color1 = first, color2 = second },
                _ => throw node.Error("a gradient is 'horizontal' or 'vertical' with two colours, or 'corners' with four"),
            };
    }

    /// <summary>A font with the way it is set.</summary>
    public sealed class FontData
    {
        public Font? font;
        public Material? material;
        public TextStyle fontStyle;

        /// <summary>The size of a text that has room; one that has not shrinks as far as <see cref="fontSizeMin"/>.</summary>
        public float fontSize = 70f;
        public float fontMinFactor = 0.5f;
        public HorizontalAlignment horizontalAlignment;
        public VerticalAlignment verticalAlignment;
        public float characterSpacing;
        public float lineSpacing;
        public float wordSpacing;
        public float paragraphSpacing;

        public float fontSizeMin => fontSize * fontMinFactor;
    }

    /// <summary>A sprite, with the endless animation that its listeners play.</summary>
    public sealed class SpriteData
    {
        public Sprite? sprite;
        public Material? material;
        public SpriteAnimation animation;
        public RotateSettings rotateSettings = new();
        public PulseSettings pulseSettings = new();

        public enum SpriteAnimation { None, Rotate, Pulse }

        public sealed class RotateSettings
        {
            /// <summary>Degrees per second; the sign gives the direction.</summary>
            public float speed = 100f;
        }

        public sealed class PulseSettings
        {
            /// <summary>Seconds for one swing.</summary>
            public float duration = 1f;
            public float relativeScale = -0.1f;
            public Ease ease = Ease.InOutSine;
        }
    }
}
