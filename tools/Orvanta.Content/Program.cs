/*
 * Runs the content build; the exit code is 0 on success, otherwise 1.
 */
using Orvanta.Content;

return ContentBuild.RunAndReport(ContentPaths.OfProject()) ? 0 : 1;
