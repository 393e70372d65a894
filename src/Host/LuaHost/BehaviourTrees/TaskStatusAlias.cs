// The implicit System.Threading.Tasks import has a TaskStatus too; the host means the tree's.
global using TaskStatus = Engine.TaskStatus;
