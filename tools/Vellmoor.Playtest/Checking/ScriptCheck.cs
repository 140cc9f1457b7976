/*
 * Follows a script down its tree by the kind of each element: handlers hold steps, a step is a
 * command or a Roll, and a Roll holds branches that hold steps again. CheckHandler, CheckShared
 * and CheckBranches are the ways in, and they meet in CheckStep and CheckChildren, which call each
 * other until the tree ends. CheckChildren decides what may stand where, and the other part of the
 * class checks the parameters of commands. Problems are recorded and the walk goes on, so one run
 * can list several.
 */
using Vellmoor.Core.Script;
using static Vellmoor.Core.Script.AdvancedScriptEventId;

namespace Vellmoor.Playtest.Checking;

/// <summary>Checks event scripts without running them: their events, steps, commands and parameters.</summary>
internal sealed partial class ScriptCheck(Findings findings, MapScope scope)
{
    /// <summary>
    /// A handler for an event outside this list is reported even if the enum has it. An event that
    /// the game starts to raise must be added here.
    /// </summary>
    private static readonly AdvancedScriptEventId[] _raisedEvents =
    [
        Casted, OnRollCompleted, OnImpact, OnDeath, OnMove, OnCompareSuccess, OnCompareFailed, OnStart, OnEnd,
        OnTileEnter, OnCreate, OnExplored, OnTrigger, OnEndDialogue, SkullRollCompleted,
    ];

    private readonly AttributeCheck _attributes = new(findings, scope);

    /// <summary>Checks a "ScriptRef", which holds handlers, or else steps for "ExecuteScript" to run.</summary>
    public void CheckShared(XmlData script)
    {
        _attributes.Check(script, "Id");
        // The script's direct steps are checked as steps, and whatever remains is taken for a
        // handler, so a misspelt step shows up as an unknown event.
        var steps = ScriptSteps.NestedSteps(script).ToList();
        steps.ForEach(CheckStep);
        script.Children.Except(steps).ToList().ForEach(CheckHandler);
    }

    public void CheckHandler(XmlData handler)
    {
        var id = handler.GetValue("Id");
        // The id is compared with the enum member's name, so case counts: "OnStart" passes and
        // "onstart" does not.
        findings.Add(handler, Problem.Unless(_raisedEvents.Any(known => $"{known}" == id), $"unknown event \"{id}\""));
        _attributes.Check(handler, "Id");
        handler.Children.ForEach(CheckStep);
    }

    /// <summary>Checks an element that holds nothing but branches, as a counter's script does.</summary>
    public void CheckBranches(XmlData owner)
    {
        foreach (var child in owner.Children)
        {
            // A wrong element is still checked as a branch, so it may also be reported for its
            // missing Min and Max.
            findings.Add(child, Problem.Unless(child.Type == "RollNumber", "only a RollNumber can stand here"));
            CheckBranch(child);
        }
    }

    private void CheckStep(XmlData step)
    {
        if (ScriptSteps.IsCommand(step))
        {
            CheckCommand(step);
        }
        else if (step.Type == "Roll")
        {
            CheckNumbers(step, "Sides");
            CheckChildren(step, takesBranches: true, takesVariables: false);
        }
        else
        {
            findings.Add(step, "unknown step");
        }
    }

    private void CheckCommand(XmlData step)
    {
        // A command has no attribute but its Id, as its arguments are Variable children.
        _attributes.Check(step, "Id");
        if (ScriptCommands.Find(step.GetValue("Id")) is not { } command)
        {
            // The rest of the check needs the command's parameters, so an unknown one ends here
            // with its children unchecked.
            findings.Add(step, "unknown command");
            return;
        }

        // This is the only command with branches of its own; elsewhere they belong to a Roll.
        CheckChildren(step, takesBranches: command.Name == "RollDialogueResults", takesVariables: true);
        if (command.Name != ChoiceCommand)
        {
            foreach (var variable in ScriptSteps.Variables(step))
            {
                CheckVariable(command, variable);
            }
        }
    }

    private void CheckBranch(XmlData branch)
    {
        CheckNumbers(branch, "Min", "Max");
        CheckChildren(branch, takesBranches: false, takesVariables: false);
    }

    /// <summary>
    /// The two flags say what the parent may hold besides steps, which are allowed under any
    /// parent. Only a variable's attribute names are checked here, and its value is left to
    /// CheckVariable.
    /// </summary>
    private void CheckChildren(XmlData step, bool takesBranches, bool takesVariables)
    {
        foreach (var child in step.Children)
        {
            switch (child.Type)
            {
                case "Function" or "Roll":
                    CheckStep(child);
                    break;
                case "RollNumber" when takesBranches:
                    CheckBranch(child);
                    break;
                case "Variable" when takesVariables:
                    _attributes.Check(child, "Id", "Value");
                    break;
                default:
                    findings.Add(child, "nothing runs or reads this element here");
                    break;
            }
        }
    }

    /// <summary>
    /// The names are both the only attributes allowed and all required: a RollNumber with Min="1"
    /// and no Max gives "Max needs a number", because a missing value does not parse.
    /// </summary>
    private void CheckNumbers(XmlData element, params string[] names)
    {
        _attributes.Check(element, names);
        foreach (var name in names)
        {
            findings.Add(element, Problem.WithNumber(name, element.GetValue(name)));
        }
    }
}
