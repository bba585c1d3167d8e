using Strideform.Engine.Services;

namespace Brisklane.Ui;

/// <summary>Opens the studio's page. Without a web address to open, it hides.</summary>
public sealed class ButtonInstagram : GridTopLeftElement
{
    public string address = "";

    private bool HasAddress => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    public void OnClicked()
    {
        if (HasAddress)
            Platform.Browser.Open(address);
    }

    protected override void OnCreate() => Owner.SetActive(HasAddress);
}
