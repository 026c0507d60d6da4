using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>The line the window shows while the save is not what it should be, so a problem is never only in the log.</summary>
internal static class SaveNotice
{
    public const string FolderReadOnly = "数据文件夹无法写入：已读取存档，但本次进度不会保存";
    public const string FolderUnusable = "数据文件夹无法使用：本次进度不会保存";
    public const string NewerVersion = "存档来自更新版本的游戏，请更新游戏：本次进度不会保存";
    public const string Unreadable = "存档无法读取：本次进度不会保存，原存档保持不变";
    public const string Damaged = "存档已损坏：已载入可读部分，原文件已另存";

    /// <summary>The notice for a store found so, or null when all is well.</summary>
    public static string? For(PreferencesHealth? health, bool folderReadOnly) => (health, folderReadOnly) switch
    {
        (null, _) => FolderUnusable,
        (PreferencesHealth.NewerVersion, _) => NewerVersion,
        (PreferencesHealth.Unreadable, _) => Unreadable,
        (_, true) => FolderReadOnly,
        (PreferencesHealth.Damaged, _) => Damaged,
        _ => null,
    };
}
