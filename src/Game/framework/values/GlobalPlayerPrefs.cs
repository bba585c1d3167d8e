using Strideform.Engine.Storage;

namespace Brisklane.Framework;

/// <summary>
/// A view of one preference. The asset's name is part of the key, so renaming it loses what players have stored.
/// </summary>
public abstract class GlobalPlayerPrefs(string prefix) : IGlobalValueSO
{
    /// <summary>The preference key.</summary>
    public string NAME => field ??= prefix + Name;
}

public class GlobalPlayerPrefsInt(int defaultValue = 0) : GlobalPlayerPrefs("GlobalPlayerPrefsInt_")
{
    public int value { get => Preferences.GetInt(NAME, defaultValue); set => Preferences.SetInt(NAME, value); }

    public void SetDefaultValue(int newDefault) => defaultValue = newDefault;
}

public class GlobalPlayerPrefsBool(bool defaultValue = true) : GlobalPlayerPrefs("GlobalPlayerPrefsBool_")
{
    public bool value { get => Preferences.GetBool(NAME, defaultValue); set => Preferences.SetBool(NAME, value); }

    public void ChangeDefaultValue(bool newDefault) => defaultValue = newDefault;
}

public class GlobalPlayerPrefsFloat() : GlobalPlayerPrefs("GlobalPlayerPrefsFloat_")
{
    public float value { get => Preferences.GetFloat(NAME); set => Preferences.SetFloat(NAME, value); }
}

public class GlobalPlayerPrefsListInt() : GlobalPlayerPrefs("GlobalPlayerPrefsLIST<INT>_")
{
    /// <summary>Each read is a new list; assign it back to store a change.</summary>
    public List<int> Value { get => [.. Preferences.GetIntArray(NAME)]; set => Preferences.SetIntArray(NAME, [.. value]); }
}

public class GlobalPlayerPrefsListString() : GlobalPlayerPrefs("GlobalPlayerPrefsLIST<STRING>_")
{
    /// <inheritdoc cref="GlobalPlayerPrefsListInt.Value"/>
    public List<string> Value
    {
        get => [.. Preferences.GetStringArray(NAME)];
        set => Preferences.SetStringArray(NAME, [.. value]);
    }
}
