using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Ranks the runners by how far along the track they are, for the race strip and the player's smiley.</summary>
public sealed class RanksRunners : Component
{
    public required FollowsTrack Player { get; init; }

    public required IReadOnlyList<FollowsTrack> Opponents { get; init; }

    public required GlobalFloat PlayerShare { get; init; }

    public required GlobalListFloat OpponentShares { get; init; }

    public required GlobalBool IsUnderWay { get; init; }

    public SmileyManager? Smiley { get; init; }

    /// <summary>1 while the player leads, 2 once anyone is ahead.</summary>
    public int Rank { get; private set; }

    protected override void OnFrame()
    {
        if (!IsUnderWay.value)
            return;
        PlayerShare.value = Player.Share;
        var shares = OpponentShares.value;
        for (var i = 0; i < Opponents.Count && i < shares.Count; i++)
            shares[i] = Opponents[i].Share;
        var rank = Opponents.Any(opponent => opponent.Distance > Player.Distance) ? 2 : 1;
        if (rank == Rank)
            return;
        Rank = rank;
        Smiley?.OnRankChanged(rank);
    }
}
