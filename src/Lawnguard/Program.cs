// Lawnguard: the desktop program. Verbs: play (default), sim, shot, bench, check; see README.md.
return Lawnguard.Cli.App.Run(args);
