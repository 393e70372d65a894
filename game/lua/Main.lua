print("Main")
