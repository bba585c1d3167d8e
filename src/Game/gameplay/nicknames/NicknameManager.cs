using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

namespace Brisklane.Internal;

/// <summary>Owns the rotating list of opponents' names, and fills it from the tables on the first launch.</summary>
public sealed class NicknameManager : SOSingleton<NicknameManager>
{
    private const string FirstTimeKey = "NicknameManager_FirsTime";

    public required GlobalListString nicknames;

    public override void INIT()
    {
        base.INIT();
        if (!App.IsPlaying)
            return;
        // The list lives only in memory, so a later launch finds it empty and fills it too.
        if (Preferences.GetBool(FirstTimeKey, true) || nicknames.value.Count == 0)
        {
            Preferences.SetBool(FirstTimeKey, false);
            InitListAllNicknames();
        }
        Nickname.nicknames = nicknames;
    }

    /// <summary>The studio's names twice, each time in another order, then the given names, shuffled.</summary>
    public void InitListAllNicknames()
    {
        nicknames.value = [];
        List<string> customs = [.. Nickname.customs1];
        customs.Shuffle();
        nicknames.value.AddRange(customs);
        customs.Shuffle();
        nicknames.value.AddRange(customs);
        List<string> given = [.. Nickname.names];
        given.Shuffle();
        nicknames.value.AddRange(given);
    }
}
