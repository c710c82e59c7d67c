using System.CommandLine;
using Flagfall.Desktop;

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
        Console.Error.WriteLine($"Flagfall cannot start: {refusal.Message}");
        return 1;
    }
});
return command.Parse(args).Invoke();
