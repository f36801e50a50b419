/*
 * Tests the expression language of story sheets against a small set of declared parameters. The
 * constructor builds the sheets as grids, boots them and loads their defaults into the store. The
 * tests then create expressions from text, calculate them, and look at the value, the error
 * message and the stored parameters. Creating and calculating are separate steps: the first
 * parses, and the second is the one that may assign.
 */
using static Jex.Shell.Tests.Tables;

namespace Jex.Shell.Tests;

public sealed class ExpressionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the world exists
    /// before the store and before the grids are booted.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly AdvParamManager store = new();

    /// <summary>
    /// The parameters differ in type and file type because the tests depend on it: b has no value,
    /// max is Const and seen is System. Chara{} is a table whose cells are addressed by Id and
    /// column, as in Chara[2].hp.
    /// </summary>
    public ExpressionTests() => store.InitDefaultAll(Boot(
        Grid("Param", "Label|Type|Value|FileType", "a|Int|4", "b|Int", "f|Float|1.5", "on|Bool|true", "name|String|Mio",
            "max|Int|9|Const", "seen|Int|0|System"),
        Grid("Chara{}", "Id|hp|//note|tag", "|Int|?|String", "|", "1|10|x|one", "2|20")).DefaultParam);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Subtraction and division group from the left, so 10 - 3 - 2 is 5 and not 9. Dividing by zero
    /// gives 0 and a remainder by zero gives the left operand. Random excludes its upper bound, so
    /// Random(3, 4) is 3. Assigning 2.9 to the integer a stores 2.
    /// </summary>
    [Theory]
    [InlineData("10 - 3 - 2", 5)]
    [InlineData("24 / 4 / 2", 3)]
    [InlineData("(a) - 1 + (2) + 1", 6)]
    [InlineData("-a * 2 + - -1", -7)]
    [InlineData("1 + 2 * (3 + a)", 15)]
    [InlineData("7 / 2", 3)]
    [InlineData("7 / 2.0", 3.5f)]
    [InlineData("7 / 0", 0)]
    [InlineData("7 % 0", 7)]
    [InlineData("-f % 1", -0.5f)]
    [InlineData("!on && on || a >= 4.0", true)]
    [InlineData("a == 4.0 != False", true)]
    [InlineData("name + \" \\\"+\\\" \" + 1", "Mio \"+\" 1")]
    [InlineData("name == \"Mio\"", true)]
    [InlineData("CeilToInt(f) - FloorToInt(-f) * 2", 6)]
    [InlineData("Floor(a / 3.0) + Ceil(0.2)", 2f)]
    [InlineData("Random(a - 1, a)", 3)]
    [InlineData("Chara[2].hp + Chara[1].tag", "20one")]
    [InlineData("(a = 2.9) == 2", true)]
    public void An_expression_gives_its_value(string text, object expected)
    {
        var expression = store.CreateExpression(text);

        Assert.Equal("", expression.ErrorMsg);
        Assert.Equal(expected, store.CalcExpression(expression));
    }

    /// <summary>
    /// Some faults are found while parsing and others while calculating, but in both cases the
    /// result is null and the message is recorded once.
    /// </summary>
    [Theory]
    [InlineData("", "ExpIllegal")]
    [InlineData("a +", "ExpIllegal")]
    [InlineData("a = 1 2", "ExpIllegal")]
    [InlineData("(a = 1", "ExpIllegal")]
    [InlineData("a) + (b", "ExpIllegal")]
    [InlineData("Random(1)", "ExpIllegal")]
    [InlineData("a = nobody", "ExpUnknownParameter")]
    [InlineData("Chara[3].hp", "ExpUnknownParameter")]
    [InlineData("name - 1", "ExpressionOperator")]
    [InlineData("a == \"4\"", "ExpressionOperator")]
    [InlineData("name + on", "ExpressionOperator")]
    [InlineData("max = 1", "ExpressionOperateSubstition")]
    [InlineData("name = 1", "ExpressionOperateSubstition")]
    [InlineData("a = true", "ExpressionOperateSubstition")]
    [InlineData("1 = 2", "ExpressionOperateSubstition")]
    [InlineData("Ceil(on)", "Cant cast :System.Boolean ToFloat")]
    public void A_faulty_expression_records_its_error_once_and_gives_nothing(string text, string error)
    {
        var expression = store.CreateExpression(text);

        Assert.Null(store.CalcExpression(expression));
        Assert.Equal(error, expression.ErrorMsg);
        // A faulty assignment must change nothing, so a is still 4 after "a = 1 2" and the
        // constant max is still 9.
        Assert.Equal((4, 9), (store.GetParameterInt("a"), store.GetParameterInt("max")));
    }

    /// <summary>
    /// 8000 unclosed brackets would nest very deeply in a parser that recursed for each one, and a
    /// stack overflow in .NET ends the process without a chance to catch it.
    /// </summary>
    [Fact]
    public void A_name_of_thousands_of_brackets_is_just_unknown() =>
        Assert.Equal("ExpUnknownParameter", store.CreateExpression(string.Concat(Enumerable.Repeat("[a", 8000))).ErrorMsg);

    /// <summary>
    /// The chain runs from the right: Chara[2].hp becomes 20 + 5 = 25, then b and seen take 25.
    /// Until CalcExpression runs, the cell still reads 20.
    /// </summary>
    [Fact]
    public void Assignments_act_only_when_run_and_never_reach_the_defaults()
    {
        var chain = store.CreateExpression("seen = b = Chara[2].hp += 5");
        Assert.Equal(20, store.GetParameter("Chara[2].hp"));
        Assert.False(store.HasChangedSystemParam);

        store.CalcExpression(chain);
        // Both operands of && are evaluated even when the left one is false, so a doubles from 4
        // to 8.
        Assert.False(store.CalcExpressionBoolean("false && (a *= 2) > 0"));

        Assert.Equal([25, 25, 25, 8], ((string[])["seen", "b", "Chara[2].hp", "a"]).Select(store.GetParameterInt));
        Assert.True(store.HasChangedSystemParam);
        // Resets the ordinary parameters but leaves the System one, so seen stays at 25 while b
        // and the cell return to 0 and 20.
        store.InitDefaultNormal(store.DefaultParameter!);
        Assert.Equal([25, 0, 20], ((string[])["seen", "b", "Chara[2].hp"]).Select(store.GetParameterInt));
    }

    /// <summary>
    /// The record is written from the default data, so it carries f but not the System parameter
    /// seen. Resetting all parameters between writing and reading proves that 0.1 comes from the
    /// record.
    /// </summary>
    [Fact]
    public void A_save_record_restores_the_parameters_of_its_own_file_type()
    {
        store.SetParameterFloat("f", 0.1f);
        store.SetParameterInt("seen", 3);
        var saved = BinaryUtil.BinaryWrite(store.DefaultData.OnWrite);
        store.InitDefaultAll(store.DefaultParameter!);

        BinaryUtil.BinaryRead(saved, store.DefaultData.OnRead);

        Assert.Equal((0.1f, 0), (store.GetParameterFloat("f"), store.GetParameterInt("seen")));
    }

    /// <summary>
    /// The first n keeps its place with the value 0 because "many" is no integer, and the second n
    /// is refused, so its 1 is not taken. The unknown type and the too short table sheet are logged
    /// and add no parameter.
    /// </summary>
    [Fact]
    public void Faulty_declarations_are_logged_at_load_and_an_unreadable_value_counts_as_empty()
    {
        var defaults = Boot(
            Grid("Param", "Label|Type|Value", "n|Int|many", "n|Int|1", "x|Long|1"),
            Grid("Short{}", "Id|hp")).DefaultParam;

        Assert.Equal(["n"], defaults.GetDefault()!.Tbl.Keys);
        Assert.Equal(0, defaults.GetParameter("n"));
        Assert.Equal(
            [" Parse Error", "n is already contaisn", "Long is not ParamType", " Parse Error", "Book:Short{} is not Param Sheet"],
            world.Headlines());
    }
}
