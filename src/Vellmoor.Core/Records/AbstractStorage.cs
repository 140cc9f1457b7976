/*
 * Holds what saving and loading share: the record, its marked fields and the mapping from a type
 * to an encoding. The fields are found by reflection for each instance; writing walks them in
 * order, and reading looks them up by name. The encoding is not stored with the data but worked
 * out from the declared type on both sides, so renaming a marked field or changing its type
 * affects how existing files load.
 */
using System.Reflection;

namespace Vellmoor.Core.Records;

/// <summary>
/// Stores a record's marked fields with their names and lengths, so that old files still load when fields come and go.
/// Bytes that are not a whole record raise an <see cref="IOException"/>.
/// </summary>
public sealed partial class AbstractStorage(object objectToSerializeDeserialize)
{
    /// <summary>
    /// Matched by exact type, ahead of the other tests in GetTypeForType.
    /// </summary>
    private static readonly Dictionary<Type, DataTypeId> _plainTypes = new()
    {
        [typeof(bool)] = DataTypeId.Boolean,
        [typeof(byte)] = DataTypeId.Byte,
        [typeof(sbyte)] = DataTypeId.SByte,
        [typeof(char)] = DataTypeId.Char,
        [typeof(decimal)] = DataTypeId.Decimal,
        [typeof(double)] = DataTypeId.Double,
        [typeof(float)] = DataTypeId.Single,
        [typeof(int)] = DataTypeId.Int32,
        [typeof(uint)] = DataTypeId.UInt32,
        [typeof(long)] = DataTypeId.Int64,
        [typeof(ulong)] = DataTypeId.UInt64,
        [typeof(short)] = DataTypeId.Int16,
        [typeof(ushort)] = DataTypeId.UInt16,
        [typeof(string)] = DataTypeId.String,
        [typeof(DateTime)] = DataTypeId.DateTime,
    };

    /// <summary>How a value is encoded. Decimals and general objects are not stored.</summary>
    public enum DataTypeId
    {
        Boolean,
        Byte,
        SByte,
        Char,
        Decimal,
        Double,
        Single,
        Int32,
        UInt32,
        Int64,
        UInt64,
        Int16,
        UInt16,
        String,
        DataStorageObject,
        GeneralObject,
        Array,
        List,
        Enumeration,
        DateTime,
    }

    /// <summary>
    /// Loading sets the fields of this very object, which is why ReadRecord can return the record
    /// it passed in.
    /// </summary>
    public object ToSerializeAndDeserialize { get; } = objectToSerializeDeserialize;

    /// <summary>The marked fields, in the order of their declaration.</summary>
    public FieldInfo[] MyFields { get; } =
    [
        .. objectToSerializeDeserialize.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => HasAttribute(member, typeof(AbstractStorageField)))
            .OrderBy(member => member.MetadataToken),
    ];

    public static bool HasAttribute(MemberInfo member, Type requiredType) =>
        AttributesHaveType(member.GetCustomAttributes(inherit: true), requiredType);

    /// <summary>
    /// An attribute derived from requiredType counts too.
    /// </summary>
    public static bool AttributesHaveType(object[] attributes, Type requiredType) =>
        Array.Exists(attributes, requiredType.IsInstanceOfType);

    public static DataTypeId GetTypeForField(FieldInfo field) => GetTypeForType(field.FieldType);

    /// <summary>
    /// The first match wins. Only List itself counts as a list, not a class derived from it. A
    /// nullable int matches none of the cases and ends as GeneralObject, so it is not stored.
    /// </summary>
    public static DataTypeId GetTypeForType(Type type) => type switch
    {
        _ when _plainTypes.TryGetValue(type, out var plain) => plain,
        { IsEnum: true } => DataTypeId.Enumeration,
        { IsArray: true } => DataTypeId.Array,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => DataTypeId.List,
        _ when type.IsAssignableTo(typeof(IAbstractStorageDataClass)) => DataTypeId.DataStorageObject,
        _ => DataTypeId.GeneralObject,
    };

    /// <summary>
    /// GetElementType gives null for a List, whose element type is its first type argument instead.
    /// </summary>
    private static Type ElementTypeOf(Type collection) =>
        collection.GetElementType() ?? collection.GenericTypeArguments[0];
}
