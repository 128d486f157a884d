/*
 * Builds the check command, which runs ContentCheck over the content library and prints each
 * fault, then the totals.
 */
using System.CommandLine;
using Torvane.Desktop;

namespace Torvane.Workbench;

/// <summary>The <c>check</c> command.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Loads all content and names each fault by file, line, object and field.");
        command.SetAction(_ =>
        {
            var content = GameContent.Library;
            var faults = ContentCheck.Run(content);
            faults.ForEach(Console.WriteLine);
            Console.WriteLine(
                $"{content.SceneNames.Count()} scenes, {content.TemplateNames.Count()} templates, {faults.Count} faults");
            // The exit code lets a calling script tell a faultless run from one with faults.
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
