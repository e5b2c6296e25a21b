/*
 * Checks a cached setting over an in-memory store: it loads once, writes sets through to the store
 * and tells its listeners of changed values. Setting() builds the one under test with a loader
 * that counts its calls in _loads and falls back to 7, and subscribes _heard before a test adds
 * listeners of its own.
 */
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Engine;

public sealed class StoredSettingTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly List<int> _heard = new();
    private int _loads;

    public void Dispose() => _store.Dispose();

    private StoredSetting<int> Setting()
    {
        var setting = new StoredSetting<int>(
            () =>
            {
                _loads++;
                return _store.GetInt("k", 7);
            },
            v => _store.SetInt("k", v));
        setting.Changed += _heard.Add;
        return setting;
    }

    [Fact]
    public void The_store_is_read_once_and_every_set_writes_through()
    {
        var setting = Setting();
        Assert.Equal(7, setting.Value);
        // A write to the store behind the setting must go unseen, because the value is already
        // loaded.
        _store.SetInt("k", 3);
        Assert.Equal(7, setting.Value);
        setting.Value = 9;
        Assert.Equal(9, _store.GetInt("k", 0));
        Assert.Equal(1, _loads);
    }

    [Fact]
    public void Listeners_hear_real_changes_once_each_and_a_forgotten_setting_reads_afresh_without_them()
    {
        var setting = Setting();
        // 7 equals the loaded fallback, so this set is no change and is not heard.
        setting.Value = 7;
        setting.Value = 8;
        setting.Value = 8;
        setting.Value = 7;
        Assert.Equal([8, 7], _heard);

        _store.SetInt("k", 5);
        setting.Forget();
        Assert.Equal(5, setting.Value);
        // Going from 5 to 6 is a real change, yet _heard stays as it was: Forget drops the
        // listeners along with the value.
        setting.Value = 6;
        Assert.Equal([8, 7], _heard);
    }

    [Fact]
    public void Listeners_are_heard_in_the_order_they_came_as_with_a_delegate_and_one_that_left_is_heard_no_more()
    {
        var setting = Setting();
        var order = new List<string>();
        Action<int> first = _ => order.Add("first");
        Action<int> second = _ => order.Add("second");
        Action<int> leavesWithSecond = _ =>
        {
            order.Add("leaves");
            setting.Changed -= second;
        };
        setting.Changed += first;
        setting.Changed += leavesWithSecond;
        setting.Changed += second;
        setting.Changed += first;
        setting.Changed -= _ => order.Add("never added");

        setting.Value = 1;
        // Of the two entries of first this removes the later, so the next call runs first and then
        // leaves; removing the earlier would swap them.
        setting.Changed -= first;
        setting.Value = 2;

        // A call that began still reaches the listener that left meanwhile; the later one no longer does.
        Assert.Equal(["first", "leaves", "second", "first", "first", "leaves"], order);
        Assert.Equal([1, 2], _heard);
    }
}
