namespace Dramalight.Engine.Tests.Json;

public sealed class JsonUtilityTests
{
    const string DefaultsJson =
        "{\"baseCount\":7,\"count\":3,\"big\":1099511627776,\"flag\":true,\"title\":\"Larkspire\",\"note\":\"\",\"mood\":1," +
        "\"ratio\":0.5,\"precise\":0.1,\"tint\":{\"r\":0.2,\"g\":0.4,\"b\":0.6,\"a\":1},\"spot\":{\"x\":1,\"y\":2}," +
        "\"place\":{\"x\":0,\"y\":0,\"z\":0},\"tags\":[\"a\"],\"scores\":[1,2],\"pet\":{\"name\":\"Mochi\",\"level\":1}," +
        "\"noPet\":{\"name\":\"Mochi\",\"level\":1},\"pets\":[],\"secret\":5}";

    [Fact]
    public void Writes_saved_fields_by_name_in_declaration_order_base_first()
    {
        Assert.Equal(DefaultsJson, JsonUtility.ToJson(new SampleRecord()));
    }

    [Fact]
    public void A_changed_record_reads_back_the_same_compact_or_pretty()
    {
        var r = new SampleRecord
        {
            baseCount = -1, count = int.MinValue, big = long.MaxValue, flag = false, title = "Liora says \"é, 日本\"\n",
            note = "n", mood = Mood.Cross, ratio = 1f / 3f, precise = Math.PI, tint = new Color(0.1f, 0f, 1f, 0.25f),
            spot = new Vector2(-3.5f, 1e-7f), place = new Vector3(1, 2, 3), tags = ["x", "y"], scores = [],
            pet = new Pet { name = "Nori", level = 4 }, pets = [new Pet { name = "A" }, new Pet { level = 9 }], Secret = 42,
        };
        string json = JsonUtility.ToJson(r);
        Assert.Contains("\"title\":\"Liora says \\\"é, 日本\\\"\\n\"", json);

        var back = JsonUtility.FromJson<SampleRecord>(json)!;
        Assert.Equal(json, JsonUtility.ToJson(back));
        Assert.Equal(42, back.Secret);
        Assert.Equal(Mood.Cross, back.mood);
        Assert.Equal(new Color(0.1f, 0f, 1f, 0.25f), back.tint);
        Assert.Equal(["A", "Mochi"], back.pets.Select(p => p.name));

        string pretty = JsonUtility.ToJson(r, prettyPrint: true);
        Assert.Contains('\n', pretty);
        Assert.Equal(json, JsonUtility.ToJson(JsonUtility.FromJson<SampleRecord>(pretty)));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1e-7f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(16777216f)]
    [InlineData(1f / 3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_read_back_bit_for_bit(float value)
    {
        string json = JsonUtility.ToJson(new FloatBox { v = value });
        var back = JsonUtility.FromJson<FloatBox>(json)!;
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.v));
    }

    [Fact]
    public void Floats_are_written_in_their_shortest_form()
    {
        Assert.Equal("{\"v\":0.1}", JsonUtility.ToJson(new FloatBox { v = 0.1f }));
    }

    [Fact]
    public void Members_missing_from_the_text_keep_their_defaults_and_unknown_ones_are_ignored()
    {
        var r = JsonUtility.FromJson<SampleRecord>("{\"count\":9,\"retired\":[1,{\"x\":2}],\"pet\":{\"level\":4},\"tint\":{\"a\":0.5}}")!;
        Assert.Equal(9, r.count);
        Assert.Equal(4, r.pet.level);
        Assert.Equal("Mochi", r.pet.name);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), r.tint);
        Assert.Equal("Larkspire", r.title);
        Assert.Equal(["a"], r.tags);
        Assert.Equal(4, r.skipped);
    }

    [Fact]
    public void Lists_and_arrays_are_replaced_not_appended()
    {
        var r = new SampleRecord { tags = ["a", "b", "c"], scores = [5, 6, 7], pets = [new Pet(), new Pet()] };
        JsonUtility.FromJsonOverwrite("{\"tags\":[\"x\"],\"scores\":[],\"pets\":[{\"name\":\"Solo\"}]}", r);
        Assert.Equal(["x"], r.tags);
        Assert.Empty(r.scores);
        var pet = Assert.Single(r.pets);
        Assert.Equal(("Solo", 1), (pet.name, pet.level));
    }

    [Theory]
    [InlineData("3", 3)]
    [InlineData("3.0", 3)]
    [InlineData("-2e2", -200)]
    [InlineData("3.5", 77)]
    [InlineData("1e-50", 77)]
    [InlineData("2147483648", 77)]
    [InlineData("\"3\"", 77)]
    [InlineData("true", 77)]
    [InlineData("null", 77)]
    public void Integers_accept_whole_numbers_and_otherwise_keep_the_current_value(string text, int expected)
    {
        var r = new SampleRecord { count = 77 };
        JsonUtility.FromJsonOverwrite($"{{\"count\":{text}}}", r);
        Assert.Equal(expected, r.count);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("{\"count\":}")]
    [InlineData("{'count':1}")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    public void Malformed_or_non_object_text_throws_an_argument_exception(string json)
    {
        var ex = Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<SampleRecord>(json));
        Assert.Contains("JSON", ex.Message, StringComparison.Ordinal);
        var target = new SampleRecord();
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJsonOverwrite(json, target));
        Assert.Equal(DefaultsJson, JsonUtility.ToJson(target));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    public void Empty_text_reads_as_no_record(string? json)
    {
        Assert.Null(JsonUtility.FromJson<SampleRecord>(json));
        Assert.Equal("", JsonUtility.ToJson(null));
    }

    [Fact]
    public void Records_without_a_parameterless_constructor_read_with_empty_lists()
    {
        var save = JsonUtility.FromJson<ProgressSave>("{\"progress\":[{\"dramaName\":\"Larkspire\"},{\"played\":[\"ep01\"]}]}")!;
        Assert.Equal("Larkspire", save.progress[0].dramaName);
        Assert.Empty(save.progress[0].played);
        Assert.Equal(["ep01"], save.progress[1].played);
    }

    [Fact]
    public void A_record_that_contains_itself_is_written_to_a_bounded_depth()
    {
        string json = JsonUtility.ToJson(new Chain { id = 1 });
        Assert.Equal(JsonRecordWriter.MaxDepth, json.Split("\"next\"").Length - 1);
        Assert.Equal(1, JsonUtility.FromJson<Chain>(json)!.id);
    }
}
