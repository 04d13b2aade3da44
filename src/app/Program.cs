/*
 * Hands the arguments to CommandLine and returns the chosen command's exit code.
 */
using LoneIsle.App;

return CommandLine.Build().Parse(args).Invoke();
