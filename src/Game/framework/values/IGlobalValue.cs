using System.Globalization;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;

namespace Brisklane.Framework;

/// <summary>An asset that stands for one value, shared by everything that refers to it.</summary>
public abstract class IGlobalValueSO : ConfigAsset;

/// <summary>A value in memory, with what a designer notes beside it. It lasts for the run; no scene load resets it.</summary>
public abstract class IGlobalValue_ReadOnly<T>(T initial) : IGlobalValueSO
{
    public T value = initial;

    /// <summary>A designer's point of reference; the game never reads it.</summary>
    public T editorValue = default!;

    public bool showDefaultValue;

    /// <summary>Tells a designer not to change the value; nothing enforces it.</summary>
    public bool isReadOnly;
    public bool showTextInfo;
    public string textInfo = "";

    public void ToogleShowDefaultValue() => showDefaultValue = !showDefaultValue;

    public void ShowTextInfo() => showTextInfo = !showTextInfo;

    public void MyAction() => Log.Info("toto");

    public override string ToString() => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}

/// <summary>A shared value in memory. Writing the field changes this asset alone; only <see cref="Set"/> does more.</summary>
public abstract class IGlobalValue<T>(T initial = default!) : IGlobalValue_ReadOnly<T>(initial)
{
    public virtual T Get() => value;

    public virtual void Set(T t) => value = t;
}
