/*
 * Checks how attribute texts become field values by reflection, and how a text that does not fit
 * is reported. Bind puts the attributes on a Sample element, reads it as XML and lets
 * AppHelpers.BindAttributes fill a new Sample. That class has one public field for each kind of
 * conversion, and the test data refers to those fields by name. A further test sends a map object
 * through the '#'-separated tag form and back.
 */
namespace Vellmoor.Tests.Core.Model;

public sealed class BinderTests
{
    /// <summary>
    /// Several results are easy to break. A comma in a number is a group separator, so 1,5 becomes
    /// 15. A treasure chance loses its last character whatever it is, so 3:50 becomes 5%. In a pair
    /// of bonuses the first decides for both whether they are percentages. Numbers beyond those a
    /// cell or vector needs are dropped.
    /// </summary>
    [Theory]
    [InlineData("Kind", "Spell", "Spell")]
    [InlineData("Kind", "2", "Door")]
    [InlineData("Whole", " -12 ", "-12")]
    [InlineData("Fraction", "1,5", "15")]
    [InlineData("Flag", " tRue ", "True")]
    [InlineData("Cell", " 3 , -4 ,9", "3,-4")]
    [InlineData("Offset", "1.5,2,0", "1.5, 2")]
    [InlineData("Texts", " a,  b,,c", "a| b|c")]
    [InlineData("Bonus", "-10%", "-10%")]
    [InlineData("Treasure", "3:50%;7:25%;", "3:50%;7:25%")]
    [InlineData("Treasure", "3:50", "3:5%")]
    [InlineData("Pair", "4 5", "4, 5")]
    [InlineData("Bonuses", "10, 20%", "10, 20")]
    [InlineData("Bonuses", "10%, 20", "10%, 20%")]
    [InlineData("Multiplier", "mind,3", "Mind, 3")]
    [InlineData("Sides", "enemies, allies", "Enemies|Allies")]
    [InlineData("Unbindable", "2.5", "1")]
    public void A_text_is_converted_by_the_type_of_its_field(string field, string text, string expected)
    {
        // GetField finds public fields by exact name. A misspelt name gives null and then an empty
        // text, which fails the comparison below.
        var value = typeof(Sample).GetField(field)?.GetValue(Bind($"{field}='{text}'"));

        Assert.Equal(expected, value is Array array ? string.Join('|', array.Cast<object>()) : $"{value}");
    }

    /// <summary>
    /// Enum names are case-sensitive for Kind, although the multiplier above accepts mind in lower
    /// case. 256 is one more than a byte holds, and an empty text is an error for a number or a
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData("Kind", "spell")]
    [InlineData("Whole", "1.5")]
    [InlineData("Small", "256")]
    [InlineData("Flag", "1")]
    [InlineData("Cell", "3")]
    [InlineData("Fraction", "abc")]
    [InlineData("Fraction", "")]
    [InlineData("Offset", "1.5")]
    [InlineData("Offset", "1.5,x")]
    [InlineData("Bonus", "")]
    [InlineData("Treasure", "3")]
    [InlineData("Sides", "Friends")]
    public void A_value_that_does_not_fit_names_its_resource_element_and_attribute(string field, string text)
    {
        // The Id comes first because the message identifies the element by it.
        var error = Assert.Throws<ContentException>(() => Bind($"Id='Orc' {field}='{text}'"));

        Assert.StartsWith($"{XmlText.ResourceName}, <Sample Id=\"Orc\">: {field}=", error.Message);
    }

    [Fact]
    public void Only_an_instance_field_of_exactly_the_name_is_bound()
    {
        var entity = new GameObject();
        // Both numbers are noted before binding, so the check holds whatever other objects have
        // been created already.
        var (number, counter) = (entity.InstanceId, GameObject.InstanceIdCounter);

        // The lower-case name must not reach Name, and neither the instance number nor the static
        // counter may be overwritten from content.
        AppHelpers.BindAttributes(entity, XmlText.Read("<E Id='a' name='b' InstanceId='0' InstanceIdCounter='0'/>"));

        Assert.Equal(("a", null), (entity.Id, entity.Name));
        Assert.Equal((number, counter), (entity.InstanceId, GameObject.InstanceIdCounter));
    }

    [Fact]
    public void An_object_written_as_one_tag_binds_back_from_its_words()
    {
        var orc = new MapObject { Id = "Orc", Position = new GridCell(3, 4), SkillIds = ["a", "b"], HurtSound = "Ow" };
        var tag = AppHelpers.CreateMapObjectStringXml(orc);
        var copy = new MapObject();

        // Splitting at '#' yields the words the binder expects. Health was not set on the orc, and
        // the tag must not mention it.
        new TemplateMonster().SetValuesOnObjectFromStringArray(copy, tag.Split('#'));

        Assert.DoesNotContain("Health", tag);
        Assert.Equal((orc.Id, orc.Position), (copy.Id, copy.Position));
        Assert.Equal(orc.SkillIds, copy.SkillIds);
    }

    private static Sample Bind(string attributes)
    {
        var sample = new Sample();
        AppHelpers.BindAttributes(sample, XmlText.Read($"<Sample {attributes}/>"));
        return sample;
    }

    /// <summary>
    /// The fields are reached by their names in the test data, so renaming one or making it private
    /// breaks the cases that use it.
    /// </summary>
    public sealed class Sample
    {
        public MapObjectType Kind;
        public int Whole;
        public byte Small;
        public float Fraction = 1;
        public bool Flag;
        public GridCell Cell;
        public Vector2 Offset;
        public string[] Texts = [];
        public ValueModifier Bonus;
        public MultiTreasure? Treasure;
        public DoubleValue Pair;
        public DoubleValueModifier Bonuses;
        public SpellMultiplier Multiplier;
        public TargetAlignmentId[] Sides = [];
        /// <summary>
        /// A double has no conversion and is passed over without an error; the starting 1 shows
        /// that the text 2.5 left it alone.
        /// </summary>
        public double Unbindable = 1;
    }
}
