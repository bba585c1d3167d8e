using System.Diagnostics.CodeAnalysis;

namespace Strideform.Engine.Services;

public static class WebAddress
{
    /// <summary>
    /// Accepts absolute http and https addresses only, so that no text from outside can name a file or a program.
    /// </summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;
        return address != null;
    }
}
