/*
 * Loads small tables through ConfigMgr and checks what the row models answer for ids, positions,
 * keys and columns. A test writes a built-in file through the host, registers the models under
 * their table names, and then triggers the load: LoadClientConfigs for the client file, Init for
 * the local one. Models are reached through static Instance properties, so state is shared beyond
 * one test object, and the host is disposed after each test. Failed lookups are checked twice, by
 * the empty answer and by the exact error text counted once.
 */
using OrbitCore;
using ProjectApp.Data;

namespace Config.Tests;

/// <summary>Row lookups of loaded tables, read from a built-in file through the real loading path.</summary>
public sealed class TableLookupTests : IDisposable
{
    private readonly ConfigTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Registers two tables, so each caller's JSON carries both Level and AdSwitch, with an empty
    /// array for the one it does not use.
    /// </summary>
    private void LoadClient(string tables)
    {
        _host.WriteBuiltIn(local: false, tables);
        ConfigMgr.Instance.RegisterConfig("Level", LevelVOModel.Instance);
        ConfigMgr.Instance.RegisterConfig("AdSwitch", AdSwitchVOModel.Instance);
        ConfigMgr.Instance.LoadClientConfigs();
    }

    /// <summary>
    /// Takes only the row array and wraps it under the Langue name. This is the local path, so a
    /// finished load shows in LocalLoaded, not in ClientLoaded.
    /// </summary>
    private void LoadLangue(string rows)
    {
        _host.WriteBuiltIn(local: true, "{\"Langue\":" + rows + "}");
        ConfigMgr.Instance.RegisterConfig("Langue", LangueVOModel.Instance);
        ConfigMgr.Instance.Init();
    }

    [Fact]
    public void Repeated_ids_keep_every_row_and_the_last_wins_the_id()
    {
        // Id 2 occurs twice: the list keeps all three rows, while the id lookup returns the later
        // one, with score 30.
        LoadClient("{\"Level\":[{\"id\":1,\"score\":10},{\"id\":2,\"score\":20},{\"id\":2,\"score\":30}],\"AdSwitch\":[]}");
        var level = LevelVOModel.Instance;
        Assert.Equal(3, level.GetCount());
        Assert.Equal(3, level.GetVOList().Count);
        Assert.Equal(30, level.GetVO(2)!.score);
        Assert.Same(level.GetVO(2), level.GetVOById(2));
        for (int i = 0; i < 3; i++)
        {
            // The index is the zero-based place in the file and is independent of the id, so the
            // two rows with id 2 have indexes 1 and 2.
            Assert.Equal(i, level.GetVOList()[i].index);
            Assert.Same(level, level.GetVOList()[i].GetVOModel());
        }
        Assert.Equal(1, _host.ClientLoaded);
    }

    /// <summary>
    /// With three rows the valid positions are 0 to 2, so the cases stand just outside each end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Positions_outside_the_table_give_null_and_log(int index)
    {
        LoadClient("{\"Level\":[{\"id\":1},{\"id\":2},{\"id\":3}],\"AdSwitch\":[]}");
        Assert.Null(LevelVOModel.Instance.GetVOByIndex(index));
        Assert.Equal(1, _host.CountErrors($"[VOModel]GetVOByIndex Error: Level Without this index: {index}"));
        Assert.Same(LevelVOModel.Instance.GetFirstVO(), LevelVOModel.Instance.GetVOByIndex(0));
    }

    [Fact]
    public void Missing_ids_and_static_keys_give_null_and_log()
    {
        LoadClient("{\"Level\":[{\"id\":1}],\"AdSwitch\":[{\"id\":2000,\"adSwitch\":true,\"adPlacement\":\"p\"}]}");
        Assert.True(AdSwitchVOModel.Instance.GetVO(2000)!.adSwitch);
        Assert.Null(AdSwitchVOModel.Instance.GetVO(7));
        Assert.False(LevelVOModel.Instance.HasStaticKey("x"));
        Assert.Null(LevelVOModel.Instance.GetVOByStaticKey("x"));
        Assert.Null(LevelVOModel.Instance.GetStaticValue("x"));
        // Row 1 exists but has no score cell, and the lookup still ends in null and a log line
        // that names both the key and the field.
        Assert.Null(LevelVOModel.Instance.GetValueByFieldKey(1, "score"));
        Assert.Equal(1, _host.CountErrors("[VOModel]GetVO Error: AdSwitch Without this id: 7"));
        Assert.Equal(1, _host.CountErrors("[VOModel]GetVOByStaticKey Error: Level Without this staticKey: x"));
        Assert.Equal(1, _host.CountErrors("[VOModel]GetStaticValue Error: Level Without this staticKey: x"));
        Assert.Equal(1, _host.CountErrors("[VOModel]GetValueByFieldKey Error: Level Without this key: 1 fieldKey: score"));
    }

    [Fact]
    public void An_empty_or_unloaded_table_answers_not_found()
    {
        // Asked before this test loads anything, so it holds only if no rows from an earlier test
        // remain in the shared instance.
        Assert.Equal(0, LevelVOModel.Instance.GetCount());
        Assert.Null(LevelVOModel.Instance.GetFirstVO());
        LoadClient("{\"Level\":[],\"AdSwitch\":[]}");
        Assert.Null(LevelVOModel.Instance.GetFirstVO());
        Assert.Null(LevelVOModel.Instance.GetLastVO());
        // With no rows there are no column names to report, and the answer is null rather than an
        // empty array.
        Assert.Null(LevelVOModel.Instance.GetFieldNames());
    }

    [Fact]
    public void Array_columns_read_as_arrays()
    {
        LoadClient("{\"Level\":[{\"id\":1,\"score\":-1,\"card1\":[50,50],\"card1DiamondLarge\":[false,true],\"flopCardType\":[-1,1,0,-1]}],\"AdSwitch\":[]}");
        var row = LevelVOModel.Instance.GetLastVO()!;
        Assert.Equal(new[] { 50, 50 }, row.card1);
        Assert.Equal(new[] { false, true }, row.card1DiamondLarge);
        Assert.Equal(new[] { -1, 1, 0, -1 }, row.flopCardType);
        // A column absent from the row leaves its array null, so readers of such a field must
        // allow for that.
        Assert.Null(row.card2);
    }

    [Fact]
    public void The_language_table_reads_cells_by_key_or_id_and_column()
    {
        // The rows have different columns on purpose. The expected field names are exactly the six
        // of the second row: neither the three of the first row, nor those of the last, nor a
        // union of them all.
        LoadLangue("[{\"id\":1,\"key\":\"A\",\"en\":\"Hello\"}," +
                   "{\"id\":2,\"key\":\"B\",\"keyDesc\":\"b\",\"en\":\"Bye\",\"zh_CN\":\"再见\",\"@in\":\"Dah\"}," +
                   "{\"id\":3,\"key\":\"C\",\"desc\":\"c\",\"en\":\"x\",\"zh\":\"y\",\"fr\":\"z\"}]");
        var langue = LangueVOModel.Instance;
        Assert.Equal(new[] { "id", "key", "keyDesc", "en", "zh_CN", "@in" }, langue.GetFieldNames());
        Assert.Equal("再见", langue.GetStringByFieldKey("B", LangueVOField.zh_CN));
        Assert.Equal("Dah", langue.GetStringByFieldKey(2, LangueVOField.@in));
        Assert.Equal("Dah", langue.GetVOByKey("B")!.@in);
        Assert.Equal("Hello", langue.GetStringByFieldKey(1, "en"));

        // Row A exists but lacks zh_CN. An absent cell and an absent key both give an empty
        // string, not null, and each logs its own error.
        Assert.Equal("", langue.GetStringByFieldKey("A", "zh_CN"));
        Assert.Equal("", langue.GetStringByFieldKey("Missing", "en"));
        Assert.Equal(1, _host.CountErrors("[VOModel]GetValueByFieldKey Error: Langue Without this key: A fieldKey: zh_CN"));
        Assert.Equal(1, _host.CountErrors("[VOModel]GetValueByFieldKey Error: Langue Without this key: Missing fieldKey: en"));
        Assert.Equal(1, _host.LocalLoaded);
    }

    [Fact]
    public void Dispose_drops_the_rows_and_the_next_instance_is_new()
    {
        LoadClient("{\"Level\":[{\"id\":1}],\"AdSwitch\":[]}");
        var first = LevelVOModel.Instance;
        ConfigMgr.Instance.Dispose();
        // The old reference is emptied as well as replaced, so code that holds on to an Instance
        // across Dispose would read a table with no rows.
        Assert.Equal(0, first.GetCount());
        Assert.NotSame(first, LevelVOModel.Instance);
    }
}
