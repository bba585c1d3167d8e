/*
 * Changes a label's letter case once, on its first frame, by passing its text through Modified;
 * text set later keeps its own case.
 */
using System.Globalization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Internal.Localization;

public enum TermModification { DontModify, ToUpper, ToLower, ToUpperFirst, ToTitle }

/// <summary>Applies a letter-case rule to a label, once, on its first frame.</summary>
public sealed class BkLocalize : Component
{
    public Text? text;
    public TermModification termModification;

    protected override void OnFirstFrame() => text?.Content = Modified(text.Content);

    /// <summary>
    /// Invariant casing gives the same result under every device culture. ToUpperFirst turns
    /// "hELLO" into "Hello"; an empty term fails its guard and reaches the last arm unchanged, so
    /// term[0] is not read. ToTitle lowers first, because ToTitleCase leaves words in all capitals
    /// as they are.
    /// </summary>
    private string Modified(string term) => termModification switch
    {
        TermModification.ToUpper => term.ToUpperInvariant(),
        TermModification.ToLower => term.ToLowerInvariant(),
        TermModification.ToUpperFirst when term.Length > 0 => char.ToUpperInvariant(term[0]) + term[1..].ToLowerInvariant(),
        TermModification.ToTitle => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(term.ToLowerInvariant()),
        _ => term,
    };
}

/// <summary>A label whose text responses can set.</summary>
public sealed class BkText : Component
{
    public required Text tUi;

    public string text { get => tUi.Content; set => tUi.Content = value; }

    public void SetText(string newText) => text = newText;
}
