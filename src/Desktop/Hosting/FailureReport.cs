namespace Quorvane.Desktop.Hosting;

/// <summary>How the tour and the soak say they failed: one line with what went wrong, the stack trace only when asked for.</summary>
internal sealed class FailureReport(TextWriter errors, bool verbose)
{
    public void Write(string what, Exception ex)
    {
        errors.WriteLine($"{what}: {ex.Message}");
        if (verbose) errors.WriteLine(ex);
    }
}
