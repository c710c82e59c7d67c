/*
 * Builds the command line from every concrete Verb, whose Execute gives the process its exit code.
 */
using System.CommandLine;
using Flagfall.Playtest;

SystemCulture.Settle();

var root = new RootCommand("Plays Flagfall without a person.") { Verb.Seed, Verb.Data };
foreach (var verb in Verb.AllOf<Verb>())
{
    verb.SetAction(verb.Execute);
    root.Add(verb);
}

return root.Parse(args).Invoke();
