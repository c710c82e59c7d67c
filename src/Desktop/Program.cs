using System.CommandLine;
using Flagfall.Desktop;

ParentConsole.Attach();
SystemCulture.Settle();

var data = new Option<string?>("--data") { Description = "Keep the saves in this folder", HelpName = "DIR" };
var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen (F11 switches while playing)" };
var command = new RootCommand("Flagfall: conquer the world, one flag-coloured ball at a time.") { data, fullscreen };
command.SetAction(arguments =>
{
    try
    {
        Host.Run(arguments.GetValue(data), arguments.GetValue(fullscreen));
        return 0;
    }
    catch (HostException refusal)
    {
        refusal.Tell();
        return 1;
    }
});

// A Mac app started from the Finder may be handed its process's serial number, which is no option of ours.
if (OperatingSystem.IsMacOS())
{
    args = [.. args.Where(argument => !argument.StartsWith("-psn_", StringComparison.Ordinal))];
}

var parsed = command.Parse(args);
if (parsed.Errors.Count > 0 && ParentConsole.IsMissing)
{
    // Options that a shortcut got wrong would otherwise be reported to nobody.
    new HostException(string.Join(" ", parsed.Errors.Select(error => error.Message))).Tell();
}

return parsed.Invoke();
