using Strideform.Engine.Assets;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>A reward that a draw can give, and its weight among the others. Compared by identity.</summary>
[Serializable]
public sealed class Candidate
{
    public Reward? reward;
    public float weight = 10;
}

public sealed class RewardPickerData : ConfigAsset
{
    public const float LowerBound = 1;
    public const float UpperBound = 100;

    /// <summary>The prize that a mini-game can hold back.</summary>
    public Candidate? bestRewardCandidate;
    public List<Candidate> rewardCandidates = [];
}

/// <summary>Forces or forbids a reward at given show and pick counts; a negative count matches any.</summary>
public readonly record struct PickingException(int showCount, int pickCount, Reward? reward, bool isInclusive);

public sealed class RewardPickerOverrides : ConfigAsset
{
    public List<PickingException> list = [];
}

public interface IRewardPicker
{
    RewardPickerData Config { get; }

    void ResetPickedCandidates();

    void SetupCandidates(List<Reward>? exclusions);

    Reward? PickOne(bool removePickedElement);

    Reward?[] Pick(int count, bool removePickedElement);
}

/// <summary>A weighted draw among the candidates, with or without putting the drawn one back.</summary>
public sealed class RewardPicker : IRewardPicker
{
    private readonly RewardPickerData config;
    private readonly List<Candidate> candidates = [];
    private readonly List<Candidate> alreadyPickedCandidates = [];
    private float probabilitySum;

    public RewardPicker(RewardPickerData config)
    {
        this.config = config;
        SetupCandidates(null);
    }

    /// <summary>While set, the best candidate takes no part in the draw.</summary>
    public bool ForbidBestPrice { get; set; }

    public RewardPickerData Config => config;

    public List<Candidate> Candidates => candidates;

    public List<Candidate> AlreadyPickedCandidates => alreadyPickedCandidates;

    public Candidate? BestReward => config.bestRewardCandidate;

    public void SetupCandidates(List<Reward>? exclusions)
    {
        probabilitySum = 0;
        candidates.Clear();
        var picked = alreadyPickedCandidates.ToList();
        if (!ForbidBestPrice && config.bestRewardCandidate is { } best)
            Consider(best);
        foreach (var candidate in config.rewardCandidates)
            Consider(candidate);

        void Consider(Candidate candidate)
        {
            if (CheckCandidateValidity(candidate, exclusions, picked))
            {
                probabilitySum += candidate.weight;
                candidates.Add(candidate);
            }
        }
    }

    /// <summary>
    /// Drawn from 1 to the weights' sum, both included, and walked down the list: so the first of two equal weights
    /// comes a little more often than the second. The list is not rebuilt, so the same one can come again.
    /// </summary>
    public Reward? PickOne(bool removePickedElement)
    {
        if (candidates.Count == 0)
            return null;
        var r = 1 + (probabilitySum - 1) * Chance.Value;
        var winner = candidates[^1];
        foreach (var candidate in candidates)
        {
            r -= candidate.weight;
            if (r <= 1)
            {
                winner = candidate;
                break;
            }
        }

        if (removePickedElement)
            alreadyPickedCandidates.Add(winner);
        return winner.reward;
    }

    public Reward?[] Pick(int count, bool removePickedElement)
    {
        var rewards = new Reward?[Math.Max(count, 0)];
        for (var i = 0; i < rewards.Length; i++)
            rewards[i] = PickOne(removePickedElement);
        return rewards;
    }

    public void ResetPickedCandidates() => alreadyPickedCandidates.Clear();

    public bool IsAlreadyPicked(Reward? reward) => alreadyPickedCandidates.Exists(candidate => candidate.reward == reward);

    public void AddToAlreadyPicked(Reward? reward)
    {
        if (candidates.Find(candidate => candidate.reward == reward) is { } found)
            alreadyPickedCandidates.Add(found);
    }

    /// <summary>A candidate drawn before is skipped once for each time it was drawn, so one listed twice still comes once more.</summary>
    public static bool CheckCandidateValidity(Candidate candidate, List<Reward>? exclusions, List<Candidate> pickedCopy)
    {
        if (candidate.reward is not { contents.Count: > 0 } reward || exclusions?.Contains(reward) == true)
            return false;
        return !pickedCopy.Remove(candidate);
    }
}
