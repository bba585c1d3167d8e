namespace Strideform.Content.Catalogue;

/// <summary>The opponents' names, which the runner's name tags hand out in turn.</summary>
public static partial class Settings
{
    public static NicknameManager Nicknames => Entry.Of(() => new NicknameManager { nicknames = Values.Nicknames });
}

public static partial class Values
{
    public static GlobalListString Nicknames => Entry.Of<GlobalListString>();
}
