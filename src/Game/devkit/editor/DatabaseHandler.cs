using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Devkit;

/// <summary>
/// The makers' game database. Its address is a deployment setting, empty unless set; nothing in the game asks it anything.
/// </summary>
public sealed class DatabaseHandler : Component
{
    public static string _host => App.Deployment("STRIDEFORM_GAME_DATABASE");

    /// <summary>One game's entry: store ids, attribution tokens and analytics keys.</summary>
    public sealed class GameDataIn
    {
        public string game_name { get; set; } = "";
        public string bundle_id { get; set; } = "";
        public string last_bundle_version { get; set; } = "";
        public string id_ios { get; set; } = "";
        public string id_android { get; set; } = "";
        public string ios_app_token { get; set; } = "";
        public string android_app_token { get; set; } = "";
        public string apple_id { get; set; } = "";
        public string game_key_android { get; set; } = "";
        public string game_key_ios { get; set; } = "";
        public string secret_key_android { get; set; } = "";
        public string secret_key_ios { get; set; } = "";
        public string facebook_app_id { get; set; } = "";
    }
}
