/*
 * Parses each JSON array into the protobuf container that its file name selects, and packs the
 * serialised bytes. Run works in two passes: the first reads and packs the tables and remembers
 * those that succeeded, the second checks keys that point from one table into another. Protobuf
 * descriptors supply the row type and the fields, so the same code handles tables of different
 * types.
 */
using System.Collections;
using System.Text.Json;
using Config;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Sample.Packer;

/// <summary>Turns the rows in "tables/ConfigHero.json" and its like into table files, in the order written.</summary>
internal sealed class TablesStep : IPackStep
{
    /// <summary>
    /// The rows in a container and the key in a map's row both sit in the field with this number.
    /// </summary>
    private const int FirstField = 1;

    /// <summary>Fields that hold keys of another table, where 0 means none.</summary>
    private static readonly (string Table, string Field, string Target)[] References =
    [
        (nameof(ConfigGuideEvents), nameof(ConfigGuideEventsUnit.TriggerEvent), nameof(ConfigGuideEvents)),
        (nameof(ConfigHeroPower), nameof(ConfigHeroPowerUnit.UpSound), nameof(ConfigSound)),
        (nameof(ConfigHeroSkillIndex), nameof(ConfigHeroSkillIndexUnit.HeroId), nameof(ConfigHero)),
        (nameof(ConfigIntensify), nameof(ConfigIntensifyUnit.HeroId), nameof(ConfigHero)),
        (nameof(ConfigModeBase), nameof(ConfigModeBaseUnit.BackgroundMusic), nameof(ConfigSound)),
        (nameof(ConfigMonster), nameof(ConfigMonsterUnit.Skill), nameof(ConfigSkill)),
        (nameof(ConfigMonsterWave), nameof(ConfigMonsterWaveUnit.MonsterId), nameof(ConfigMonster)),
        (nameof(ConfigPvpBoss), nameof(ConfigPvpBossUnit.Boss), nameof(ConfigMonster)),
        (nameof(ConfigSkill), nameof(ConfigSkillUnit.HitSound), nameof(ConfigSound)),
        (nameof(ConfigSkill), nameof(ConfigSkillUnit.BeHitSound), nameof(ConfigSound)),
        (nameof(ConfigSkillEffect), nameof(ConfigSkillEffectUnit.SkillId), nameof(ConfigSkill)),
        (nameof(ConfigSurvivalModePhases), nameof(ConfigSurvivalModePhasesUnit.Boss), nameof(ConfigMonster)),
    ];

    public void Run(PackJob job)
    {
        Dictionary<string, (SourceFile File, Engine.ConfigBase Rows)> packed = [];
        foreach (SourceFile file in job.Files("tables"))
        {
            job.Try(file.Path, () =>
            {
                TableType type = TableType.Named(file.Name)
                    ?? throw new ContentException(file, "No table has this name.");
                IMessage container = Read(file, type);
                job.AddFile(type.Path, container.ToByteArray());
                packed[type.Name] = (file, (Engine.ConfigBase)container);
            });
        }

        // This waits for all tables, since a target may be read after the table that points to it.
        // A pair is checked only if both sides were read.
        foreach (var (table, field, target) in References)
        {
            if (packed.TryGetValue(table, out var from) && packed.TryGetValue(target, out var to))
                job.Try(from.File.Path, () => CheckReferences(from.Rows, field, to.Rows, target));
        }
    }

    private static IMessage Read(SourceFile file, TableType type)
    {
        IMessage container = type.CreateEmpty();
        FieldDescriptor data = container.Descriptor.Fields[FirstField];
        // A map field's type is a generated entry of key and value, so the row type is that of its
        // value; in a list it is the element type.
        MessageDescriptor rowType =
            data.IsMap ? data.MessageType.FindFieldByName("value").MessageType : data.MessageType;
        foreach (var (index, json) in file.ReadJson().EnumerateArray().Index())
        {
            try
            {
                // Written out again to shed the comments, which the row parser does not accept.
                IMessage row = JsonParser.Default.Parse(JsonSerializer.Serialize(json), rowType);
                // The accessor returns the container's own collection, so adding to it fills the
                // container. What Add throws for a repeated key gets the row number here too,
                // counted from 1.
                Add(data.Accessor.GetValue(container), row);
            }
            catch (Exception error) when (error is IOException or InvalidDataException)
            {
                throw new ContentException(file, $"Row {index + 1}: {error.Message}");
            }
        }

        return container;
    }

    private static void Add(object rows, IMessage row)
    {
        if (rows is not IDictionary map)
        {
            ((IList)rows).Add(row);
            return;
        }

        object id = row.Descriptor.Fields[FirstField].Accessor.GetValue(row);
        if (map.Contains(id))
            throw new InvalidDataException($"The Id {id} is used twice.");

        map.Add(id, row);
    }

    private static void CheckReferences(Engine.ConfigBase table, string field, Engine.ConfigBase target, string name)
    {
        foreach (var (index, row) in table.Keys.Select(table.Get).OfType<IMessage>().Index())
        {
            // Fields are found by their name in the schema, so an entry in References works only
            // if the schema spells it like the C# property.
            object value = row.Descriptor.Fields[field].Accessor.GetValue(row);
            // The field may be one int or a repeated one: 7 is checked as [7], and of [0, 7] only
            // 7 is looked up. A single value of another type, such as a string, would fail at the
            // cast.
            foreach (int key in value as IEnumerable<int> ?? [(int)value])
            {
                if (key != 0 && target.Get(key) is null)
                    throw new InvalidDataException($"Row {index + 1}: {field} names {key}, which {name} lacks.");
            }
        }
    }
}
