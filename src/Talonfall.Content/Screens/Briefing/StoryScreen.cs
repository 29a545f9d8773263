/*
 * Builds the "Narration" view and, separately, the template for a slide. The theatre stacks
 * slides, markers, black bars, subtitles and a hint, and passes them to a StoryManager through out
 * arguments. That manager and the slides' transform then go to a UINarrationManager on the view.
 * The banner and the skip button are laid beside the theatre, with components of their own.
 */
using Engine.Audio;
using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Story;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Briefing;

/// <summary>The cinema in which a campaign's story is told.</summary>
public static class StoryScreen
{
    /// <summary>At its smallest scale, a slide still covers the room between the bars of a 4:3 window.</summary>
    private const float SlideWidth = 1640f, SlideHeight = SlideWidth * 9f / 16f;

    public static SceneObject Build()
    {
        // The order is from back to front, so the bars and subtitles lie over the slides. The wall
        // catches the pointer and the subtitles let it pass, so a click on the text still reaches
        // the theatre. One pair of edges sits on a box of the slide's size, 1640 by 922.5, the
        // other on the theatre itself, which gives the manager the sides of both.
        var theatre = Block(Palette.Ink).Named("Story").Fill().Set<Image>(wall => wall.CatchesPointer = true).Containing(
            Layer().Named("Slides").As(out var slides),
            Node("Panner").As(out var panner),
            Box(SlideWidth, SlideHeight, Edge(Anchor.Left, out var imageLeft), Edge(Anchor.Right, out var imageRight)),
            Edge(Anchor.Left, out var screenLeft),
            Edge(Anchor.Right, out var screenRight),
            Block(Palette.Ink).Dock(Anchor.Top).As(out Image upperBar),
            Block(Palette.Ink).Dock(Anchor.Bottom).As(out Image bottomBar),
            Subtitles(out var subtitle).With(new CanvasGroup(), out var subtitles),
            Row(Space.Tiny, Caption("story_next").Tint(Palette.Amber), Icon("chevron-right", 18f).Tint(Palette.Amber))
                .Pin(Anchor.Bottom, 0f, 14f).As(out var hint));
        // The sound is attached first, because the manager's onClick list needs it.
        theatre.With(new AudioSource { Clip = InterfaceSounds.Swipe }, out var sound).With(new StoryManager
        {
            slides = slides,
            panner = panner,
            imageLeftAnchor = imageLeft,
            imageRightAnchor = imageRight,
            screenLeftAnchor = screenLeft,
            screenRightAnchor = screenRight,
            upperBlackBar = upperBar,
            bottomBlackBar = bottomBar,
            subtitles = subtitles,
            subtitleTextMesh = subtitle,
            tapToProgress = hint,
            onClick = { sound.Play },
        }, out var story);

        // The skip button comes after the theatre and so lies over the wall; placed before it, the
        // wall would take its clicks.
        return View(new UIView { viewName = "Narration", onShowHideUIViews = ["Currencies"] }, Backdrop.Solid, theatre, Banner(), Skip())
            .With(new UINarrationManager { parent = slides.Transform, storyManager = story });
    }

    /// <summary>The template of one slide, unseen until it is faded in.</summary>
    public static SceneObject Slide(Texture picture, Func<Image, StoryImage> direction) => Block(Color.White.Faded(0f)).Named("Slide")
        .Size(SlideWidth, SlideHeight).Set<Image>(image => image.Texture = picture).As(out Image canvas).With(direction(canvas));

    /// <summary>
    /// A marker without size: what counts is its position on the side it is pinned to.
    /// </summary>
    private static SceneObject Edge(Anchor side, out SceneObject marker) => Node("Edge").Size(0f, 0f).Pin(side).As(out marker);

    private static SceneObject Subtitles(out Text line) => Panel(
            Section("story_speaker", Palette.Teal),
            Body(out line).FontSize(24f).Height(62f).Aligned(Anchor.TopLeft))
        .Tint(Palette.Panel.Faded(0.96f)).Spaced(Space.Tiny).Padded(Space.Large, 14f).Width(880f).Pin(Anchor.Bottom, 0f, 44f).PassingPointer();

    private static SceneObject Banner() => Row(Space.Medium, Icon("emblem", 32f), Label(out var title).Capitals().Outlined())
        .Height(40f).Pin(Anchor.TopLeft, Space.Margin, 36f).With(new UICampaignTitle { title = title });

    private static SceneObject Skip()
    {
        // Skipping goes through UINarrationDebug.Finish, not through the StoryManager's onClick,
        // so the swipe is not played from here.
        var skip = SecondaryButton(out var button, ButtonLabel("story_skip").FontSize(18f), TranslatedKeyCap("key_space")).Named("Skip")
            .Padded(Space.Medium, 0f).Height(40f).Pin(Anchor.TopRight, Space.Margin, 36f).With(new UINarrationDebug(), out var action);
        button.Clicked.Add(action.Finish);
        return skip;
    }
}
