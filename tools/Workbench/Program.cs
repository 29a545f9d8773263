using System.CommandLine;

var workbench = new RootCommand("Talonfall's workbench. It drives the real game through input alone.");

return workbench.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
