using Gatewise.Content.Texts;
using Gatewise.Engine;
using Gatewise.Engine.Storage;

namespace Gatewise.Ui;

/// <summary>
/// Tells the player, once and calmly, that progress cannot be saved right now and why; the store keeps the
/// values and writes them itself once the disk takes them, so nothing is asked of the player.
/// </summary>
public static class StoreNotice
{
    /// <summary>
    /// The catalogue text that explains <paramref name="_kind"/> to the player; a kind without a text of its own gets
    /// the general "cannot save" notice.
    /// </summary>
    public static TextId TextIdOf(StoreTroubleKind _kind) => _kind switch
    {
        StoreTroubleKind.DiskFull => TextId.StoreDiskFull,
        StoreTroubleKind.NotWritable => TextId.StoreNotWritable,
        StoreTroubleKind.InUse => TextId.StoreInUse,
        _ => TextId.StoreTrouble,
    };

    /// <summary>The notice as the player's language reads it now.</summary>
    public static string TextOf(StoreTroubleKind _kind) => Texts.Get(TextIdOf(_kind));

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

    private static void _Show(StoreTroubleKind _kind) => UI_TipsManager.ShowGameTips(TextIdOf(_kind));
}
