namespace Mazewalk.Game.Systems.Localization;

/// <summary>Folder names of the packed text assets.</summary>
public static class PathName
{
    public const string Localization = "Localization/";
}
