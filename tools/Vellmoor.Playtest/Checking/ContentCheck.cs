/*
 * Runs the whole content check in order: templates first, then maps and adventures, which look
 * things up in them, and last the pages. Everything reports into one Findings, and the host's
 * errors are added at the end.
 */
using Vellmoor.Engine.Resources;
using Vellmoor.Playtest.Hosting;

namespace Vellmoor.Playtest.Checking;

/// <summary>Loads every template, script, map, adventure and page, and lists what is wrong with them.</summary>
public static class ContentCheck
{
    /// <returns>One line for each problem, naming its file and element.</returns>
    public static List<string> Run(HeadlessHost host)
    {
        var findings = new Findings();
        AppData.Reset();
        // If loading the templates fails with a ContentException, the maps and adventures are
        // skipped, but the pages below are still checked.
        findings.Attempt(() =>
        {
            AppData.Templates = TemplateMonster.LoadPackaged();
            new TemplateCheck(findings).CheckAll();
            CheckDocuments("Content/Maps/", map => new MapCheck(findings, map).Check());
            CheckDocuments("Content/Adventures/", new AdventureCheck(findings).Check);
        });

        foreach (var page in ResourcesIn(PageCheck.Folder))
        {
            new PageCheck(findings).Check(page);
        }

        return [.. findings.Lines, .. host.Errors];

        void CheckDocuments(string folder, Action<XmlData> check)
        {
            foreach (var resource in ResourcesIn(folder))
            {
                // Each document has its own attempt, so one that fails to load does not stop the
                // rest.
                findings.Attempt(() => check(AppHelpers.LoadXmlResource(resource)));
            }
        }
    }

    private static IEnumerable<string> ResourcesIn(string folder) =>
        PackagedResources.Paths(ResourceKind.Text).Where(path => path.StartsWith(folder, StringComparison.Ordinal));
}
