/*
 * Logs one marked-up message to two sinks and compares what they receive: the console drops the
 * bold and colour tags but keeps other text in angle brackets, such as List<int>.
 */
namespace Jex.Runtime.Tests;

public class EngineLogTests
{
    [Fact]
    public void The_console_shows_a_line_without_its_markup_while_other_sinks_get_it_as_written()
    {
        const string Message = "Load Failed :<b>bg/a.png</b>\n<color=#ff0000ff> Bg | a </color> List<int> <speed=0.2>";
        List<LogEntry> seen = [];
        var (outerSink, outerError) = (EngineLog.Sink, Console.Error);
        using var console = new StringWriter();
        Console.SetError(console);
        EngineLog.Sink = EngineLog.WriteToConsole;
        EngineLog.Sink += seen.Add;
        try
        {
            EngineLog.Error(Message);
        }
        finally
        {
            // Sink and Console.Error are static, so they are put back even when logging throws.
            EngineLog.Sink = outerSink;
            Console.SetError(outerError);
        }

        Assert.Equal("[error] Load Failed :bg/a.png\n Bg | a  List<int> <speed=0.2>" + Environment.NewLine, console.ToString());
        Assert.Equal(Message, Assert.Single(seen).Message);
    }
}
