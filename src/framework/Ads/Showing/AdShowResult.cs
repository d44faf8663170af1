using System.Text;

namespace BrontalEngine.Ads.Showing;

/// <summary>The outcome of running a command. Success means that the provider was asked; its text form is the full report.</summary>
public sealed class AdShowResult
{
    public AdShowCommand? AdShowCommand { get; internal set; }

    public bool WasSuccessful { get; internal set; }

    public AdError Error { get; internal set; }

    public void Clear() => (WasSuccessful, Error) = (false, AdError.Empty);

    public override string ToString()
    {
        var report = new StringBuilder()
            .AppendLine("[Ad show result]")
            .AppendLine($"\tWas successful: {WasSuccessful}")
            .AppendLine($"\tError: {Error}")
            .AppendLine()
            .AppendLine("[Ad show command]");
        if (AdShowCommand is null)
        {
            report.AppendLine(AdShowParameters.NotAvailable);
        }

        AdShowCommand?.AppendLog(report, "\t");
        return report.ToString();
    }
}
