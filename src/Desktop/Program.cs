/*
 * Passes the arguments on and returns the outcome as exit code.
 */
using Duvarlin.Desktop;

return CommandLine.Run(args);
