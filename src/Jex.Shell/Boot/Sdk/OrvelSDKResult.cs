namespace Jex;

/// <summary>The outcome of one call of the publisher's SDK.</summary>
public class OrvelSDKResult(string methodName)
{
    public string MethodName { get; } = methodName;
    public string Status { get; private set; } = "pending";
    public List<string>? Results { get; private set; }
    public bool Ok => Status == "ok";

    /// <summary>Reads "method|status|results..."; a reply without a status counts as "unreadable".</summary>
    public void ParseResult(string reply)
    {
        string[] fields = reply.Split('|');
        Status = fields.Length > 1 ? fields[1] : "unreadable";
        Results = [.. fields.Skip(2)];
    }
}
