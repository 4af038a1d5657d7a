/*
 * Finds the benches by reflection, so a new IBench class with a parameterless constructor needs no
 * registration; the first argument picks one by exact name, and the rest go to it.
 */
using System.Reflection;
using DeepHook.Bench;

var benches = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBench)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

var chosen = args.Length > 0 ? benches.FirstOrDefault(b => b.Name == args[0]) : null;
if (chosen == null)
{
    Console.Error.WriteLine($"usage: DeepHook.Bench <{string.Join('|', benches.Select(b => b.Name))}>");
    return 2;
}
chosen.Run(args[1..]);
return 0;
