/*
 * Builds the screen of the LAN client: a list of servers, four switches, and a picture that fills
 * the canvas for the received stream. The LANClient is created first, because the layout writes
 * its parents into the client's fields and binds the switches to its methods; it then joins the
 * canvas as a component.
 */
using Keel.Lan;
using Keel.Levels;
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Stages;

/// <summary>The client of the desktop tool. It connects by itself to whoever announces one, so it is never part of ordinary play.</summary>
public static class LanScene
{
    public const string Path = $"{LevelManager.ScenesFolder}/Lan";

    public static IEnumerable<SceneObject> Build()
    {
        var client = new LANClient { serverButtonTemplate = ServerRow() };
        var canvas = ScreenCanvas("Lan",
            Block(Palette.Ink).Fill(),
            Picture(out var stream, 0f, 0f).Fill(),
            Panel(
                Heading("lan_title"),
                Body("lan_hint"),
                Column().As(out client.serverListParent),
                Divider(),
                Option("lan_reconnect", client.ToggleAutoReconnect),
                Option("lan_stream", client.ToggleReceiveStream),
                Option("lan_vibrations", client.ToggleReceiveVibrations),
                Option("lan_inputs", client.ToggleSendInputs)).Spaced(Space.Medium).Width(520f),
            IconButton("x", out var leave).Pin(Anchor.TopRight, Space.Large, Space.Large).Inactive().As(out client.exitButtonParent));

        (stream.Enabled, stream.KeepsAspect) = (false, true);
        // The exit button starts inactive and is handed to the client through exitButtonParent;
        // pressing it brings the list of servers back.
        leave.Clicked.Add(client.ShowServerList);
        return [canvas.With(new PointerRaycaster(), client, new InputListener(), new VibrationReceiver(), new ScreenReceiver { screenStream = stream })];
    }

    /// <summary>
    /// Returns only the row's component, for the client to use as its template, so the row itself
    /// is not placed on the canvas.
    /// </summary>
    private static ButtonServerConnect ServerRow()
    {
        SecondaryButton(out var button, ButtonLabel(out var name)).Named("Server").With(new ButtonServerConnect { serverIPText = name }, out var row);
        button.Clicked.Add(row.ButtonClicked);
        return row;
    }

    private static SceneObject Option(string term, Action<bool> apply)
    {
        // Made here and not taken from the Catalog, so each build starts with the option on.
        var setting = new KeelBool { defaultValue = true, value = true };
        setting.BindListener(apply);
        return Row(Figure(term), Spacer(), Switch(setting));
    }
}
