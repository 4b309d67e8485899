/*
 * Checks the key table that ties engine keys to Raylib keys: complete, one to one, and right for a
 * sample of keys.
 */
using Raylib_cs;
using Zanpo.Engine.Input;

namespace Zanpo.Desktop.Tests;

public class InputMapperTests
{
    [Fact]
    public void Every_engine_key_comes_from_exactly_one_device_key()
    {
        var table = InputMapper.KeyTable;
        // Key.None stands for no key, so it needs no entry.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.True(table.Count(e => e.Key == key) == 1, $"{key} is mapped {table.Count(e => e.Key == key)} times");
        // Equal counts mean no device key is listed twice, so one press cannot stand for two
        // engine keys.
        Assert.Equal(table.Count, table.Select(e => e.Device).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.LeftControl, KeyboardKey.LeftControl)]
    public void Keys_map_to_the_same_key_on_the_keyboard(Key key, KeyboardKey device) =>
        Assert.Contains((key, device), InputMapper.KeyTable);
}
