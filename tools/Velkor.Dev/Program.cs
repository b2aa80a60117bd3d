/*
 * Gathers the verbs that Discovery finds under one dev command and runs it.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Velkor.Desktop;
using Velkor.Dev;

var dev = new Command("dev", "Tools for working on the game") { new HelpOption { Recursive = true } };
foreach (var verb in Discovery.All<IVerb>()) dev.Add(verb.Describe());
return CommandLines.Run(dev, args);
