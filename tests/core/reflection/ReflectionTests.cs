/*
 * Tests the reflection helpers against a small family of private types at the end of the class.
 * Animal has a private field and method, Dog adds a public field and two properties, and Puppy
 * only inherits. Queries look for relatives among these types, and accessors read, write and list
 * the members of a Dog. The shared host collects the errors that the helpers log instead of
 * throwing.
 */
using Fenwix.Tools.Engine.PostProcess;

namespace Airlift.Core.Tests;

public sealed class ReflectionTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TypeQueriesFindTheRelatives()
    {
        // The abstract Animal is left out although it implements the interface. The query for the
        // generic class below stops at its direct subclass, so Puppy is missing there.
        Assert.Equal([typeof(Dog), typeof(Puppy)], TypesGetter.GetTypesThatImplementsInterface<IAnimal>());
        Assert.Equal([typeof(Dog)], TypesGetter.GetTypesThatImplementsGenericClass(typeof(Animal<>)));
        Assert.IsType<Dog>(Assert.Single(TypesGetter.GetClassesThatImplementsGenericClass<Animal<int>>()));
        Assert.Contains(typeof(Puppy), TypesGetter.GetAllTypesImplementingOpenGenericInterface(typeof(IHolder<>)));
        Assert.True(typeof(Puppy).IsSubclassOfRawGeneric(typeof(Animal<>)));
        Assert.False(typeof(Puppy).IsSubclassOfRawGeneric(typeof(List<>)));
    }

    [Theory]
    [InlineData(typeof(Dog), "Dog")]
    [InlineData(typeof(Vector3), "Vector3")]
    [InlineData(typeof(List<Vector3>), "List<Vector3>")]
    public void TypesHaveShortNamesAndAreFoundByTheirLongOnes(Type type, string shortName)
    {
        Assert.Equal(shortName, type.GetSimpleName());
        Assert.Equal(type, IntrospectionExtensions.GetTypeFromString(type.FullName));
        Assert.Null(IntrospectionExtensions.GetTypeFromString("Missing" + type.AssemblyQualifiedName));
    }

    [Fact]
    public void ReadingReachesIntoBaseTypesButWritingDoesNot()
    {
        var dog = new Dog();

        // Values are converted to the member's type on the way in: a long to int, and a string to
        // a nullable float.
        Assert.True(dog.SetFieldValue(nameof(Dog.Age), 3L));
        Assert.True(dog.SetPropertyValue(nameof(Dog.Weight), "2.5"));
        // The field is private to the base class, so the write reports false and the value stays
        // 4, though the read below finds it.
        Assert.False(dog.SetFieldValue("_legs", 2));

        Assert.Equal((3, 2.5f, 4), (dog.Age, dog.Weight, dog.GetFieldValue<int>("_legs")));
        Assert.Null(dog.GetFieldValue<string>("absent"));
        Assert.Equal(4, dog.GetMethod("CountLegs")!.Invoke(dog, null));
    }

    [Fact]
    public void AListingGoesOnPastAMemberThatCannotBeRead()
    {
        var dog = new Dog { Weight = 2.5f };

        // The getter of Unreadable throws. That costs one logged error and its own entry, and the
        // listing carries on.
        Assert.Equal(["Weight"], dog.GetPublicProperties().Select(property => property.name));
        Assert.Single(_host.TakeErrors());
        Assert.Equal(["Age"], dog.GetPublicFields().Select(field => field.name));
        Assert.Contains("Int32 _legs = 4", dog.GetAllFields().Select(field => field.ToString()));
    }

    [Fact]
    public void ARecordGivesBackWhatItHoldsAndRefusesOtherTypes()
    {
        object[] values = [1, 2.5f, 3.5, 4L, 5u, "text", true, Vector2.One, Vector3.One, DayOfWeek.Friday, 'c'];
        foreach (object value in values.Append(new SceneObject("Thing")))
            Assert.Equal(value, new ClassFieldsData("member", value, value.GetType()).value);

        var record = new ClassFieldsData("speed", 2.5f, typeof(float));
        // Writing a value of another type throws, whereas reading as another type gives null and
        // logs an error that names the type held.
        Assert.Throws<InvalidCastException>(() => record.SetValue("fast"));
        Assert.Null(record.GetValue<string>());
        Assert.StartsWith("[shop]: Data is of type \"System.Single\"", Assert.Single(_host.TakeErrors()));
    }

    private interface IHolder<T>;

    private interface IAnimal;

    private abstract class Animal<T> : IAnimal, IHolder<T>
    {
        private readonly int _legs = 4;

        private int CountLegs() => _legs;
    }

    private class Dog : Animal<int>
    {
        public int Age;

        /// <summary>
        /// Throws on purpose, to give the listing a property that cannot be read.
        /// </summary>
        public int Unreadable => throw new NotSupportedException();

        public float? Weight { get; set; }
    }

    private sealed class Puppy : Dog;
}
