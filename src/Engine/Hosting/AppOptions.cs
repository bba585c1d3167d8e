namespace Strideform.Engine.Hosting;

/// <summary>Everything a run takes from its host. The same options and touches give the same run.</summary>
public sealed record AppOptions
{
    public required string DataFolder { get; init; }

    public int Seed { get; init; }

    /// <summary>When set, the wall clock starts here and advances with game frames; otherwise it is the machine's.</summary>
    public DateTime? Now { get; init; }

    public bool IsEditor { get; init; }

    public (int Width, int Height) ScreenSize { get; init; } = (540, 960);

    /// <summary>Named values given on the command line: stand-in switches and overrides of global values.</summary>
    public IReadOnlyDictionary<string, string> Switches { get; init; } = new Dictionary<string, string>();

    /// <summary>Reads a <c>STRIDEFORM_*</c> deployment value by its full name.</summary>
    public Func<string, string?> Environment { get; init; } = _ => null;

    /// <summary>Tells the player something that the log cannot, such as that the log cannot be written.</summary>
    public Action<string> Tell { get; init; } = _ => { };
}
