using System.Text.Json;

namespace Strideform.Engine.Services;

public static class JsonTexts
{
    /// <summary>An object's members as texts: strings without their quotes. Null members are left out.</summary>
    /// <exception cref="InvalidOperationException">The element is not an object.</exception>
    public static Dictionary<string, string> ToTexts(this JsonElement element)
    {
        Dictionary<string, string> texts = [];
        foreach (var member in element.EnumerateObject().Where(member => member.Value.ValueKind != JsonValueKind.Null))
            texts[member.Name] = member.Value.ToString();
        return texts;
    }
}
