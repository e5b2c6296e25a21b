using Gatewise.Engine;
using Gatewise.Engine.Storage;

namespace Gatewise.Ui;

/// <summary>
/// Tells the player, once and calmly, that progress cannot be saved right now and why; the store keeps the
/// values and writes them itself once the disk takes them, so nothing is asked of the player.
/// </summary>
public static class StoreNotice
{
    public static string TextOf(StoreTroubleKind _kind) => _kind switch
    {
        StoreTroubleKind.DiskFull => "磁盘空间不足，进度暂时无法保存，腾出空间后会自动保存。",
        StoreTroubleKind.NotWritable => "存档文件暂时不能写入，进度会在可以写入时自动保存。",
        StoreTroubleKind.InUse => "存档文件正被其他程序占用，进度会在稍后自动保存。",
        _ => "存档文件暂时无法读写，进度会在可以写入时自动保存。",
    };

    /// <summary>Shows the notice now if the store is already in trouble, else at its first trouble.</summary>
    public static void Watch()
    {
        if (GameEngine.Current.Store is not IStoreHealth health)
        {
            return;
        }

        if (health.Trouble != StoreTroubleKind.None)
        {
            _Show(health.Trouble);
        }
        else
        {
            health.TroubleStarted += _Show;
        }
    }

    private static void _Show(StoreTroubleKind _kind) => UI_TipsManager.ShowGameTips(TextOf(_kind));
}
