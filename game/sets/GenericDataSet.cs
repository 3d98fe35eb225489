namespace Set;

/// <summary>
/// An ordered list that a designer fills. Saves know an element by its place in it. The game's sets are the kit's
/// own, under the name by which the game's data knows them.
/// </summary>
public class GenericDataSet<T> : Quintor.Runtime.Utils.GenericDataSet<T>;
