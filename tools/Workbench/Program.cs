/*
 * Gathers the workbench's commands under one root, parses the arguments and returns the chosen
 * command's exit code.
 */
using System.CommandLine;
using Workbench.Attacks;
using Workbench.Benching;
using Workbench.Checking;
using Workbench.Flying;
using Workbench.Lootboxes;
using Workbench.Sandboxes;
using Workbench.Shots;

var workbench = new RootCommand("Talonfall's workbench. It drives the real game through input alone.");
workbench.Add(FlyCommand.Create());
workbench.Add(CheckCommand.Create());
workbench.Add(ShotsCommand.Create());
workbench.Add(BenchCommand.Create());
workbench.Add(KillCommand.Create());
workbench.Add(DamageCommand.Create());
workbench.Add(SandboxCommand.Create());
workbench.Add(LootboxesCommand.Create());

// With no timeout the library leaves Ctrl+C and termination signals alone, so they end the process
// at once.
return workbench.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
