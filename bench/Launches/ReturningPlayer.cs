using System.Text.Json;
using Strivora.Model.Content;
using Strivora.Server;

namespace Strivora.Bench.Launches;

/// <summary>
/// A data folder that holds an account past its tutorial and the id that logs in to it, as a player's would after
/// the first day. Its login leads home.
/// </summary>
internal static class ReturningPlayer
{
    private const string LoginId = "bench-player";

    // The desktop's login page names an account by the typed id after this prefix.
    private const string DeviceId = "windows" + LoginId;

    public static void Prepare(string folder)
    {
        var options = new ServerOptions
        {
            Content = GameContent.Load(TableFolder.Shipped),
            ScramblerKey = "bench",
            DataFolder = folder,
        };
        using (var server = new MainServer(options))
            server.EditAccount(DeviceId, state => state.Account.hasTutorial = false);

        var storage = new Dictionary<string, string> { ["loginId"] = LoginId };
        File.WriteAllText(Path.Combine(folder, "storage.json"), JsonSerializer.Serialize(storage));
    }
}
