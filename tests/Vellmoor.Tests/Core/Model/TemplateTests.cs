/*
 * Tests the template store, which looks up XML elements by type and Id and turns them into game
 * objects and scripts. XmlText.Store loads the given documents in order, and that order decides
 * which of several equal Ids wins. CreateGameObject then adds a component for each child element,
 * while CreateNestedScriptFromTemplate builds scripts with their variables and subscripts. Faulty
 * content must end in a ContentException, whereas an unknown template Id merely gives null.
 */
using System.Globalization;

namespace Vellmoor.Tests.Core.Model;

public sealed class TemplateTests
{
    /// <summary>
    /// Stands beside the scripts in the document. An empty ScriptVariableGroup inside a script
    /// stands for the variables listed here.
    /// </summary>
    private const string SharedVariables = """
        <ScriptVariableGroup Id="RandomRoomsVariableGroup">
          <ScriptVariable Name="c"/><ScriptVariable Name="d"/>
        </ScriptVariableGroup>
        """;

    [Fact]
    public void The_first_template_in_load_and_document_order_wins()
    {
        var store = XmlText.Store(
            """<T Id="a" N="root"><Group><T ID="a" N="nested"/></Group><T Id="a" N="later"/></T>""",
            """<Data><T Id="a" N="second file"/></Data>""");

        // The search begins below the root element, so the outer T is passed over although its Id
        // fits. The nested one comes next in document order; its ID matches as an attribute name
        // in any case, but the value A does not match a.
        Assert.Equal("nested", store.FindTemplate("T", "a")?.GetValue("N"));
        Assert.Equal(["nested", "later", "second file"], store.FindAllTypes("T").Select(t => t.GetValue("N")));
        Assert.Null(store.FindTemplate("T", "A"));
    }

    [Fact]
    public void An_item_is_built_with_its_components_and_bonuses()
    {
        var store = XmlText.Store("""
            <Data><GameObject Id="axe" DisplayName="Axe">
              <ItemComponent Slot="OneHand" Attack="2" Mind="1" life="5"/>
              <ScriptComponent><Event Id="OnKill"/></ScriptComponent>
            </GameObject></Data>
            """);

        var axe = Assert.IsType<GameObject>(store.CreateGameObject("axe"));

        var item = Assert.IsType<ItemComponent>(axe.GetComponent<ItemComponent>());
        Assert.Equal(("Axe", ItemSlot.OneHand, axe), (axe.DisplayName, item.Slot, item.Owner));
        // The bonuses lie at the positions of AttributeId, with Attack first and Mind last.
        // Attributes not given stay at 0, and life in lower case adds nothing.
        Assert.Equal([2, 0, 0, 0, 0, 0, 0, 0, 1], item.Attributes.Select(bonus => bonus.Value));
        Assert.Equal("OnKill", axe.GetComponent<ScriptComponent>()?.Scripts?.Children[0].GetValue("Id"));
        Assert.Null(axe.GetComponent<SpecialPowerComponent>());
        Assert.True(store.IsTemplateIdOfType("axe", "ItemComponent"));
        Assert.False(store.IsTemplateIdOfType("spoon", "ItemComponent"));
        Assert.Null(store.CreateGameObject("spoon"));
    }

    [Fact]
    public void A_bonus_reads_the_same_in_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // Here a tilde is the negative sign, so '-2' is read properly only if parsing does not
        // follow the current culture.
        var tilde = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        tilde.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = tilde;
        try
        {
            var store = XmlText.Store("<Data><GameObject Id='curse'><ItemComponent Attack='-2'/></GameObject></Data>");

            var item = store.CreateGameObject("curse")?.GetComponent<ItemComponent>();

            Assert.Equal(-2, item?.Attributes[(int)AttributeId.Attack].Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The cases are an element that is no component, a component given twice, a bonus that is no
    /// number and an unknown enum name.
    /// </summary>
    [Theory]
    [InlineData("<MapObject/>", "<MapObject>")]
    [InlineData("<ItemComponent/><ItemComponent/>", "twice")]
    [InlineData("<ItemComponent Attack='much'/>", "Attack=")]
    [InlineData("<SpecialPowerComponent Cast='Later'/>", "Cast=")]
    public void A_faulty_component_is_reported_with_its_template(string components, string expected)
    {
        var store = XmlText.Store($"<Data><GameObject Id='axe'>{components}</GameObject></Data>");

        var message = Assert.Throws<ContentException>(() => store.CreateGameObject("axe")).Message;

        // The resource and template Id lead an author to the place, and the third part names the
        // element or attribute at fault.
        Assert.All([XmlText.ResourceName, "Id=\"axe\"", expected], part => Assert.Contains(part, message));
    }

    [Fact]
    public void Shared_variables_follow_a_scripts_own_and_are_added_only_once()
    {
        var root = XmlText.Read($"""
            <Data>{SharedVariables}
              <Script Id="event">
                <ScriptVariable Name="a"/><ScriptVariableGroup/><ScriptVariable Name="b"/><Room/><Script Id="Damage"/>
              </Script>
            </Data>
            """);
        var store = new TemplateMonster();
        // Building twice from the same tree is deliberate: if the shared variables were added to
        // it on each call, c and d would appear twice in the second result.
        store.CreateNestedScriptFromTemplate(root);

        var script = Assert.Single(store.CreateNestedScriptFromTemplate(root) ?? []);

        var inner = Assert.Single(script.Subscripts ?? []);
        // The reference stands between a and b, yet the shared variables come after both.
        Assert.Equal(["a", "b", "c", "d"], script.Variables?.Select(variable => variable.Name));
        // The script Id is matched in any case, so event gives Event. The one child that is
        // neither variable, group nor script becomes InnerData.
        Assert.Equal((AdvancedScriptId.Event, "Room"), (script.Id, script.InnerData?.Type));
        // Missing variables and subscripts are null, not empty lists, so callers have to allow for
        // that.
        Assert.Equal((AdvancedScriptId.Damage, null, null), (inner.Id, inner.Variables, inner.Subscripts));
    }

    /// <summary>
    /// Refused are an unknown script Id, a second inner element, and a reference to shared
    /// variables that the document does not define.
    /// </summary>
    [Theory]
    [InlineData("<Script Id='Juggle'/>")]
    [InlineData("<Script Id='Event'><One/><Two/></Script>")]
    [InlineData("<Script Id='Event'><ScriptVariableGroup/></Script>")]
    public void A_faulty_script_is_refused(string script) => Assert.Throws<ContentException>(
        () => new TemplateMonster().CreateNestedScriptFromTemplate(XmlText.Read($"<Data>{script}</Data>")));
}
