"""The decoratable house's rooms, slots and variants, shared by the art script (tools/make_house.py,
which models the pieces and renders their icons) and the template script (tools/make_house_template.py,
which writes the house template, its cut-scenes and its talk).

Positions are the game's: X right, Y up, Z away from the viewer; a room's open front is at Z = 0.
"""

ROOM_W, ROOM_H, ROOM_D = 4.0, 3.0, 4.0
COLS = {-1: -4.2, 0: 0.0, 1: 4.2}
FLOORS = {0: 0.0, 1: 3.2, 2: 6.4}
# room type -> (column, storey); the house's own room has no cell.
CELLS = {
    "livingRoom": (-1, 0), "foyer": (0, 0), "kitchen": (1, 0),
    "bedroom": (-1, 1), "cloakroom": (0, 1), "diningRoom": (1, 1),
    "bathroom": (-1, 2), "Pets": (1, 2),
}
# Unlock order.
ORDER = ["infrastructure", "foyer", "livingRoom", "kitchen", "diningRoom", "bedroom", "bathroom", "cloakroom", "Pets"]


def origin(room):
    """The middle of a room's floor at its open front."""
    if room == "infrastructure":
        return (0.0, 0.0, 0.0)
    col, storey = CELLS[room]
    return (COLS[col], FLOORS[storey], 0.0)


def wall(basic, *others):
    return [("Plain", basic, True, 0)] + [(n, c, False, 1) for n, c in others]


# A slot: key, kind ("material" or "active"), external phase?, what its camera looks at (room-local),
# and its variants. A material variant is (name, colour, basic, price); an active one
# (name, basic, price, hidden); its model node is "<Slot>_<name>" in House.glb.
SLOTS = {
    "infrastructure": [
        ("Roof_1", "material", True, (0, 10.6, 2), "infrastructure_Roof",
         [("Terracotta", "#B5574B", True, 0), ("Slate", "#5B6A82", False, 1), ("Sage", "#7FA387", False, 1)]),
        ("Facade_2", "material", True, (0, 4.6, 2), "infrastructure_Facade",
         [("Cream", "#D9CFC0", True, 0), ("Rose", "#E9B7B0", False, 1), ("Sky", "#B9D3E6", False, 1)]),
        ("Garden_3", "active", False, (0, 0.6, -1.6), "Garden",
         [("Bare", True, 0, False), ("Hedges", False, 1, False), ("Picket", False, 1, False)]),
    ],
    "foyer": [
        ("Wall_1", "material", True, (0, 1.5, 3.6), "foyer_Walls",
         wall("#EDE3D2", ("Mint", "#CFE8DA"), ("Apricot", "#F6CFA8"))),
        ("Bench_2", "active", False, (0, 0.6, 2.6), "Bench", [("Plain", True, 0, False), ("Oak", False, 1, False)]),
    ],
    "livingRoom": [
        ("Wall_1", "material", True, (0, 1.6, 3.8), "livingRoom_Walls",
         wall("#E9DCC9", ("Sage", "#C6D8C0"), ("Peach", "#F4C7B0"), ("Blue", "#BFD3E6"))),
        ("Floor_2", "material", True, (0, 0.1, 2.2), "livingRoom_Floor",
         [("Pine", "#B48A62", True, 0), ("Walnut", "#6E4B35", False, 1), ("Herring", "#D8B98E", False, 1)]),
        ("Sofa_3", "active", False, (-0.2, 0.6, 2.9), "Sofa",
         [("Plain", True, 0, False), ("Velvet", False, 1, False), ("Blush", False, 1, False), ("Worn", False, 1, True)]),
        ("Table_4", "active", False, (-0.2, 0.5, 1.6), "Table",
         [("Crate", True, 0, False), ("Walnut", False, 1, False), ("Marble", False, 1, False)]),
        ("Lamp_5", "active", False, (1.45, 1.0, 3.1), "Lamp",
         [("Plain", True, 0, False), ("Brass", False, 1, False), ("Fern", False, 0, False)]),
        ("Rug_6", "active", False, (-0.2, 0.1, 1.8), "Rug",
         [("Bare", True, 0, False), ("Rose", False, 1, False), ("Round", False, 1, False)]),
    ],
    "kitchen": [
        ("Wall_1", "material", True, (0, 1.6, 3.8), "kitchen_Walls",
         wall("#F1E9D8", ("Lemon", "#F6E7A8"), ("Tile", "#CFE3E8"))),
        ("Floor_2", "material", True, (0, 0.1, 2.2), "kitchen_Floor",
         [("Stone", "#D8D2C6", True, 0), ("Terracotta", "#C9785E", False, 1), ("Check", "#3C3A44", False, 1)]),
        ("Counter_3", "active", False, (-0.3, 1.0, 3.55), "Counter",
         [("Plain", True, 0, False), ("Sage", False, 1, False), ("Navy", False, 1, False)]),
        ("Fridge_4", "active", False, (1.5, 1.1, 3.4), "Fridge", [("White", True, 0, False), ("Retro", False, 1, False)]),
        ("Island_5", "active", False, (-0.2, 0.6, 1.6), "Island", [("Stool", True, 0, False), ("Breakfast", False, 1, False)]),
    ],
    "diningRoom": [
        ("Wall_1", "material", True, (0, 1.6, 3.8), "diningRoom_Walls", wall("#F3E3D3", ("Plum", "#D9B8D6"), ("Olive", "#CFD3A8"))),
        ("Dining_2", "active", False, (0, 0.7, 2.6), "Dining", [("Plain", True, 0, False), ("Feast", False, 1, False)]),
    ],
    "bedroom": [
        ("Wall_1", "material", True, (0, 1.6, 3.8), "bedroom_Walls",
         wall("#E4E0EE", ("Lavender", "#D3C4EA"), ("Blush", "#F2CDD3"))),
        ("Floor_2", "material", True, (0, 0.1, 2.2), "bedroom_Floor",
         [("Oak", "#C9A57F", True, 0), ("Grey", "#A7A29C", False, 1), ("Cherry", "#8E4F3C", False, 1)]),
        ("Bed_3", "active", False, (-0.6, 0.6, 2.85), "Bed", [("Plain", True, 0, False), ("Lilac", False, 1, False), ("Rose", False, 1, False)]),
        ("Nightstand_4", "active", False, (0.75, 0.5, 3.5), "Nightstand", [("Plain", True, 0, False), ("White", False, 1, False)]),
        ("Wardrobe_5", "active", False, (1.3, 1.1, 2.0), "Wardrobe", [("Pine", True, 0, False), ("Mint", False, 1, False)]),
    ],
    "bathroom": [
        ("Wall_1", "material", True, (0, 1.6, 3.8), "bathroom_Walls", wall("#DDEFF0", ("Aqua", "#A9DCE0"), ("Shell", "#F4D9D0"))),
        ("Bath_2", "active", False, (0, 0.5, 2.6), "Bath", [("Plain", True, 0, False), ("Clawfoot", False, 1, False)]),
    ],
    "cloakroom": [
        ("Wall_1", "material", True, (0, 1.6, 3.8), "cloakroom_Walls", wall("#E6EEF0", ("Rose", "#EFC9C9"), ("Moss", "#BFD4B0"))),
        ("Rack_2", "active", False, (0, 1.0, 2.6), "Rack", [("Plain", True, 0, False), ("Dresser", False, 1, False)]),
    ],
    "Pets": [
        ("Wall_1", "material", True, (0, 1.6, 3.8), "Pets_Walls", wall("#F2E6C9", ("Sky", "#C9DDF0"), ("Coral", "#F5B9A4"))),
        ("CatTree_2", "active", False, (0, 0.9, 2.6), "CatTree", [("Plain", True, 0, False), ("Cloud", False, 1, False)]),
    ],
}

# Doorways through the side walls between neighbouring rooms: the span along Z and the height above the floor.
DOORWAY_Z = (2.35, 3.25)
DOORWAY_H = 2.1
# Which side walls (-1 left, +1 right) of a room are pierced by a doorway.
DOORWAYS = {"livingRoom": (1,), "foyer": (-1, 1), "kitchen": (-1,), "bedroom": (1,), "cloakroom": (-1, 1), "diningRoom": (-1,)}
# The rooms that own a door: the side wall it hangs in and the way (+1 or -1 along X) it lies when open.
# Each swings to the side whose floor by the doorway is clear (the living room's lamp stands by its own). Its node "<room>_Door" sits at the
# hinge; turned to zero it is open, and the model stores it turned shut by DOOR_SHUT_ANGLE.
DOORS = {"livingRoom": (1, 1), "kitchen": (-1, 1), "bedroom": (1, -1), "diningRoom": (-1, 1)}
DOOR_SHUT_ANGLE = 90.0


def door_node(room):
    return f"{room}_Door"


# Rooms with a second cut-scene (their furniture waits until walls and floor are done).
TWO_CUTS = {"infrastructure", "livingRoom", "kitchen", "bedroom"}


def icon_name(room, slot_key, variant):
    """The sprite name of a variant, which is also what the game saves for it."""
    return f"{room}_{slot_key.split('_')[0]}_{variant}"
