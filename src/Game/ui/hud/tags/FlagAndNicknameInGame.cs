using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Ui;

/// <summary>A pooled floating tag over an opponent: its country's flag, then its nickname.</summary>
public sealed class FlagAndNicknameInGame : PooledBehaviour
{
    private const float Height = 3.5f;
    private const string Bag = "FLAG";

    /// <summary>Drawn from uniformly, so the repeats are weights.</summary>
    private static readonly string[] PopularCountries =
    [
        "us", "us", "us", "us", "us", "cn", "cn", "cn", "jp", "jp", "jp", "uk", "uk", "uk",
        "eu", "de", "fr", "in", "it", "br", "ca", "ru", "kr", "es", "au", "mx", "ch",
    ];

    public required FlagsSO _flags;
    public required Text nicknameText;

    /// <summary>A picture of the flag apart from the text; the flag is drawn inline in the text, so nothing reads it.</summary>
    public Image? imageFlag;
    public string nickname = "";
    public string country = "";

    [NotCopied]
    public Transform? target;

    [NotCopied]
    public bool isSpawned;

    /// <summary>Dresses a tag just taken from its pool, and sets it following the target.</summary>
    public FlagAndNicknameInGame INIT(Transform target)
    {
        country = "us";
        nickname = Nickname.GetRandomName();
        // Ninety draws in each cycle of the bag take the popular list, the rest any flag there is.
        country = BkRandom.GetRandom100(Bag) < 90 || _flags.countries.Count == 0
            ? PopularCountries[Chance.Range(0, PopularCountries.Length)]
            : _flags.countries[Chance.Range(0, _flags.countries.Count)];
        nicknameText.Content = InlineSprites.Tag(_flags.GetFlagFromCountry(country)) + nickname;
        this.target = target;
        isSpawned = true;
        Owner.SetActive(true);
        return this;
    }

    /// <summary>The per-frame update's response.</summary>
    public void ONUpdate(bool gameHasStarted)
    {
        if (!isSpawned)
            return;
        // A tag over nobody would hang in the air where its opponent fell.
        if (target.OrNone() is not { } followed)
        {
            Hide();
            return;
        }
        position = followed.Position + Height * Vector3.Up;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        isSpawned = false;
    }

    private void Hide()
    {
        if (Pool != null)
            ReturnToPool();
        else
        {
            isSpawned = false;
            Owner.SetActive(false);
        }
    }
}
