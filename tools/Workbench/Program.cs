using System.CommandLine;
using Workbench.Flying;

var workbench = new RootCommand("Talonfall's workbench. It drives the real game through input alone.");
workbench.Add(FlyCommand.Create());

workbench.Add(Workbench.Checking.CheckCommand.Create());
workbench.Add(Workbench.Shots.ShotsCommand.Create());
return workbench.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
