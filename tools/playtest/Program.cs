/*
 * Adds one command for each verb discovered, then runs the one the arguments name.
 */
using System.CommandLine;
using LoneIsle.Playtest;

var tool = new RootCommand("Plays, pictures and measures Lone Isle. Each verb ends with one line of JSON.");
foreach (var verb in Discovery.OneOfEach<IVerb>())
    tool.Add(verb.Describe());
return tool.Parse(args).Invoke();
