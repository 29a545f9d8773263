using Loomwire;

namespace Keel.Lan;

/// <summary>One row of the server list.</summary>
public sealed class ButtonServerConnect : Component
{
    public Text serverIPText = null!;

    private (LinkClient Client, ServerDatas Server, LANClient Owner)? _row;

    public void InitServerButton(LinkClient client, ServerDatas server, LANClient owner)
    {
        _row = (client, server, owner);
        serverIPText.Value = string.IsNullOrEmpty(server.server_name) ? server.server_IP : server.server_name;
    }

    public void ButtonClicked()
    {
        if (_row is not var (client, server, owner))
            return;

        client.ChooseServer(server);
        owner.LeaveList();
    }
}
